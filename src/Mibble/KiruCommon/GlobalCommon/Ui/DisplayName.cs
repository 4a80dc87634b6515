/// <summary>Repeats a text input's text on a label.</summary>
public class DisplayName : Component
{
    public TextInput? mInputName;
    public Label? mLabel;

    protected override void OnUpdate() => mLabel?.Text = mInputName?.Value;
}
