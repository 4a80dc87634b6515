namespace Mibble.Engine;

/// <summary>Keeps its label at the text of a key; on a sprite, that text is the name of the picture.</summary>
public sealed class Localized : Component
{
    private string key = "";

    [Authored]
    [TextKey]
    public string Key
    {
        get => key;
        set
        {
            key = value;
            if (IsRunning)
            {
                Apply();
            }
        }
    }

    protected internal override void OnEnabled()
    {
        Localization.Changed += Apply;
        Apply();
    }

    protected internal override void OnDisabled() => Localization.Changed -= Apply;

    private void Apply()
    {
        if (key.Length == 0)
        {
            return;
        }

        if (Get<Label>() is { } label)
        {
            label.Text = Localization.Get(key);
        }
        else if (Get<Sprite>() is { } sprite)
        {
            sprite.Image = Localization.Get(key);
            sprite.Size = sprite.NaturalSize;
        }
    }
}
