/// <summary>What a bath tool touched.</summary>
public enum BathroomColliderType
{
    None = 0,
    LeafType = 1,
    Shampoo = 2,
    Body = 3,
    Hair = 4,
}

/// <summary>Marks a collider that the bath tools look for: the pet's body, or a leaf on its head.</summary>
public class GameBathroomColliderData : Component
{
    public BathroomColliderType selfBathroomColliderType;
}
