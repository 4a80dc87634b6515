using KiruCommon.GlobalCommon;

namespace Mibble.Game.Tests;

/// <summary>
/// Where the rooms lay their hints and badges. A hint or badge may cross the pet's body, never its face (the head with its
/// ears, from its bones), and never what it is about. The screen has one shape, which a window of another shows with bars.
/// </summary>
public sealed class HintPlacementTests
{
    /// <summary>The bones round the face: the ear flaps and the cheeks, both sides, and the chin's.</summary>
    private static readonly string[] FaceBones = ["Flap L", "Flap R", "Cheek L", "Cheek R", "Bip001 Neck"];

    /// <summary>An ear, from its root to the bone near its point, which the point lies a little beyond.</summary>
    private static readonly (string Root, string Point)[] Ears = [("Ear L", "Ear Tip L"), ("Ear R", "Ear Tip R")];

    private const string HeadBone = "Bip001 Head";
    private const int FaceLooks = 8;
    private const float FaceLookSeconds = 0.25f;
    private static readonly Vector2 ScreenCenter = Player.ScreenCenter;

    public static TheoryData<GameSceneId, int> ScenesAndPets()
    {
        var cases = new TheoryData<GameSceneId, int>();
        foreach (var scene in new[] { GameSceneId.Dress, GameSceneId.Photo, GameSceneId.Feed })
        {
            for (int place = 0; place < 6; place++)
            {
                cases.Add(scene, place);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ScenesAndPets))]
    public void NoHintOrBadgeCoversThePetsFaceOrWhatItIsAbout(GameSceneId scene, int place)
    {
        using var player = Player.InSceneWithHints(scene, place);
        var pet = Node.FindByTag("Player")!;
        List<(string What, Rect Area)> kept = [];
        List<Rect> covers =
        [
            .. Node.FindComponents<GameGesturePanel>()
                .SelectMany(panel => panel.gestureIconTranses)
                .Where(icon => icon.ActiveInHierarchy)
                .Select(WidgetsArea),
        ];
        switch (scene)
        {
            case GameSceneId.Dress:
                // The clothes are what the room is about, and the pet wears them anywhere on its body.
                kept.Add(("the pet in its clothes", Drawn(pet)));
                break;
            case GameSceneId.Photo:
                covers.Add(WidgetsArea(Node.FindByTag("Tips_MoveBackground")!));
                kept.AddRange(Node.FindComponents<GameUISpriteIDButton>()
                    .Where(button => button.IsRunning && button.Node.Layer == Layer.UI)
                    .Select(button => ($"the button {button.ButtonId}", WidgetsArea(button.Node))));
                break;
            case GameSceneId.Feed:
                // The bubble of an idle pet asks for a food; the gift's count must not read as that food's.
                var kitchen = player.Find<GameStatusSceneManagerBase>();
                player.WaitUntil(kitchen.IsFeedPromptVisible, 12, "the pet's bubble");
                player.Wait(0.5f);
                kept.Add(("the food in the pet's bubble", WidgetsArea(player.Find("Bubble").Descendant("Item")!)));
                covers.Add(WidgetsArea(player.Find("UI - Sprite Button - Gift").Child("Badge")!));
                break;
        }

        // The face is watched through a while of the pet's idling, in which its ears swing.
        var (faceArea, head) = (Rect.FromCorners(ScreenCenter, ScreenCenter), new List<Vector2>());
        for (int look = 0; look < FaceLooks; look++)
        {
            faceArea = faceArea.Union(FaceBonesArea(pet));
            head.AddRange(HeadPoints(pet));
            player.Wait(FaceLookSeconds);
        }

        Assert.True(head.Count > 1000, $"{head.Count} points of the head");
        var overFace = covers.Where(cover => cover.Overlaps(faceArea) || head.Exists(cover.Contains)).ToList();
        Assert.True(overFace.Count == 0, $"A hint or badge covers the pet's face: {string.Join(", ", overFace)}.");
        foreach (var (what, area) in kept)
        {
            Assert.False(covers.Exists(cover => cover.Overlaps(area)), $"A hint or badge covers {what}.");
        }
    }

    /// <summary>The screen's rectangle round the face's bones, as the pet stands now.</summary>
    private static Rect FaceBonesArea(Node pet)
    {
        Vector3 At(string bone) => pet.Descendant(bone)!.Position;
        var points = FaceBones.Select(At).Concat(Ears.Select(ear => (1.2f * At(ear.Point)) - (0.2f * At(ear.Root))));
        return Around(points.Select(point => Camera.Main!.WorldToScreen(point).XY()));
    }

    /// <summary>Where every point of the pet that its head moves more than all other bones shows now, the ears' round
    /// tips among them.</summary>
    private static IEnumerable<Vector2> HeadPoints(Node pet)
    {
        var head = pet.Descendant(HeadBone)!;
        return pet.GetAllInChildren<SkinnedMeshRenderer>()
            .Where(renderer => renderer.Enabled && renderer.Node.ActiveInHierarchy && renderer.Mesh is { IsSkinned: true })
            .SelectMany(renderer => Enumerable.Range(0, renderer.Mesh!.VertexCount)
                .Where(vertex => HeadsShare(renderer, head, renderer.Mesh.Skin[vertex]) > 0.5f)
                .Select(vertex => Camera.Main!.WorldToScreen(renderer.VertexPosition(vertex)).XY()))
            .ToList();
    }

    private static float HeadsShare(SkinnedMeshRenderer renderer, Node head, BoneWeights skin) =>
        Enumerable.Range(0, BoneWeights.Slots).Where(slot => renderer.Bones[skin.Bone(slot)]?.IsWithin(head) == true)
            .Sum(slot => skin.Weights[slot]);

    /// <summary>The screen's rectangle round everything drawn of the pet, its clothes among it.</summary>
    private static Rect Drawn(Node pet) => Around(
        pet.GetAllInChildren<Renderer>()
            .Where(renderer => renderer.Enabled && renderer.Node.ActiveInHierarchy)
            .SelectMany(renderer => Corners(renderer.Bounds))
            .Select(corner => Camera.Main!.WorldToScreen(corner).XY()));

    /// <summary>The screen's rectangle round the widgets at and under a node.</summary>
    private static Rect WidgetsArea(Node node)
    {
        var bounds = Widget.BoundsUnder(node);
        var camera = Camera.ForLayer(node.Layer)!;
        return Around(Corners(bounds).Select(corner => camera.WorldToScreen(corner).XY()));
    }

    private static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in new[] { box.Min.X, box.Max.X }
        from y in new[] { box.Min.Y, box.Max.Y }
        from z in new[] { box.Min.Z, box.Max.Z }
        select new Vector3(x, y, z);

    private static Rect Around(IEnumerable<Vector2> points)
    {
        var all = points.ToList();
        return Rect.FromCorners(
            new(all.Min(point => point.X), all.Min(point => point.Y)), new(all.Max(point => point.X), all.Max(point => point.Y)));
    }
}
