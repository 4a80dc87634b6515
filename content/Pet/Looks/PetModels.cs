namespace Mibble.Content;

/// <summary>The six pets' bodies, ears and tails, each one skinned mesh.</summary>
public static class PetModels
{
    private const float FurGloss = 0.1f;
    private const float TextureSpan = 13;

    /// <summary>The pets in the order of their items' numbers.</summary>
    public static readonly PetLook[] Looks = [new Kitten(), new Bunny(), new Panda(), new Puppy(), new Lamb(), new Fox()];

    [Recipes]
    public static IEnumerable<Recipe> Items() => Looks.SelectMany((look, index) =>
    {
        Lazy<Solid> body = new(() => Body(look)), ears = new(() => Furry(look.Ears())), tail = new(() => Furry(look.Tail()));
        return new[]
        {
            Recipe.Of($"body_{index + 1:000}", () => PetRig.Skin(body.Value)),
            Recipe.Of($"ear_{index + 1:000}", () => PetRig.Skin(ears.Value)),
            Recipe.Of($"tail_{index + 1:000}", () => PetRig.Skin(tail.Value)),
            Recipe.Of($"pet_{index + 1:000}", () => PetRig.Skin(body.Value + ears.Value + tail.Value)),
        };
    });

    /// <summary>Hides the seam where a part leaves the body, by lighting it there as the body is lit.</summary>
    public static Solid GrownFrom(this Solid part, Soft body, float reach = 0.35f) => part.Change(vertex =>
    {
        var freedom = Maths.SmoothStep(0, reach, body.Distance(vertex.Position));
        var normal = Vector3.Lerp(body.NormalAt(vertex.Position), vertex.Normal, freedom);
        return vertex with { Normal = normal.Normalized() };
    });

    /// <summary>
    /// Turns the face's normals towards the light, so that the shade lies under the chin and not across the mouth.
    /// </summary>
    public static Solid Flattered(Solid face) => face.Change(vertex => vertex with
    {
        Normal = (vertex.Normal + new Vector3(0, 0.35f, 0.55f) * Maths.SmoothStep(0.15f, 0.75f, vertex.Normal.Z)).Normalized(),
    });

    private static Solid Body(PetLook look) => Furry(Head(look) + Trunk(look) + Arm(look).Mirror()) + new PetFace(look).Build();

    // A texture lies over the fur as the pet is seen from the front; the face's features all take its bottom left corner.
    private static Solid Furry(Solid solid) =>
        solid.Gloss(FurGloss).Uv(point => new Vector2(0.5f - point.X / TextureSpan, point.Y / TextureSpan));

    private static Solid Head(PetLook look)
    {
        var blush = Soft.Ball(0.52f, 0.32f, 0.6f).At(PetBody.Head.Front(2.3f, 6.7f)).Mirror();
        var marked = look.MarkHead(look.Head.Mesh(1450, creases: 0.3f).Paint(look.Fur));
        return Flattered(marked.Paint(look.Blush, blush, blur: 0.55f));
    }

    private static Solid Trunk(PetLook look)
    {
        var trunk = look.MarkTrunk(PetBody.Trunk.Mesh(1450, creases: 0.35f).Paint(look.Fur))
            .Paint(look.Paws, Soft.Beyond(new(0, 0.85f, 0), new(0, -1, 0.15f)))
            .Change(UnderTheChin);
        return trunk + (Toes(look) + Sole(look)).Bone(PetBones.Foot).Mirror();
    }

    // Facing the neck away from the light puts the head's shadow on it.
    private static Vertex UnderTheChin(Vertex vertex)
    {
        var cover = Maths.SmoothStep(4.55f, 5.3f, vertex.Position.Y);
        return vertex with { Normal = (vertex.Normal - Vector3.UnitY * 1.5f * cover).Normalized(),
            Shade = MathF.Max(vertex.Shade, cover / 8) };
    }

    private static Solid Toes(PetLook look) =>
        Solid.Stroke([(0, 0.24f), (0, 0.42f), (0, 0.62f)], 0.09f, 0.05f).Row(2, x: 0.52f).At(1.38f, 0, 0)
            .Onto(PetBody.Leg, 0.015f).Paint(Crease(look));

    private static Solid Sole(PetLook look) =>
        Pads(look).Scale(1.25f).Turn(x: 90).Turn(y: 12).At(1.2f, -0.004f, 0.33f);

    private static Solid Arm(PetLook look)
    {
        var along = (PetBody.Paw - PetBody.Shoulder).Normalized();
        var arm = PetBody.Arm.Mesh(390).Paint(look.Limbs).Paint(look.Paws, Soft.Beyond(PetBody.Paw - along * 0.4f, along));
        var pads = Pads(look).Scale(0.9f).Aim(along).At(PetBody.Paw).Onto(PetBody.Arm, 0.02f).Bone(PetBody.Arm.BindingAt);
        return arm + pads + Fingers(look, along);
    }

    private static Solid Fingers(PetLook look, Vector3 along) => Solid.Many(2, side =>
    {
        var middle = PetBody.Paw + Vector3.Cross(along, Vector3.UnitZ) * (side - 0.5f) * 0.44f;
        var crease = Curves.Sample(3, t =>
        {
            var outwards = along + Vector3.UnitZ * float.Lerp(-0.9f, 0.3f, t);
            return PetBody.Arm.Hit(middle + outwards, -outwards);
        });
        return Solid.Pipe(crease, [0.025f, 0.042f, 0.03f], sides: 3);
    }).Paint(Crease(look)).Outline(0).Bone(PetBones.Hand);

    private static Paint Crease(PetLook look) => look.Paws.Darker(0.3f).Mix("#7a4560", 0.45f);

    private static Solid Pads(PetLook look) => (Solid.Disc(0.29f, 0.23f, 12).At(0, -0.08f, 0)
        + Solid.Many(3, i => Solid.Disc(0.105f, 0.125f, 8).At(0, 0.42f, 0).Turn(z: 42 * (i - 1)).At(0, -0.06f, 0))).Paint(
        look.Pads);
}
