/// <summary>Marks an object that can be moved while editing.</summary>
public class EditMoveTag : Component;
