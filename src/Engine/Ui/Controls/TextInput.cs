using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Mibble.Engine;

/// <summary>A line of text that the keyboard edits at its end. It has the keyboard from the moment it appears.</summary>
public sealed class TextInput : Component, IPointerTarget
{
    private const float BlinkSeconds = 0.5f;
    private static readonly Vector2 CaretShape = new(0.09f, 0.95f);

    /// <summary>Shows the text; the first label at or below the node unless set.</summary>
    public Label? Label;

    /// <summary>The most UTF-16 units that the text may have, in whole characters; zero for no limit.</summary>
    public int CharacterLimit;

    private string value = "";

    /// <summary>
    /// What the keys have typed since the text was last set or shortened, of which the text is the start that the limit
    /// and the listeners keep: a key after one that did not fit goes after it, and is not kept either.
    /// </summary>
    private string typed = "";
    private TextureWidget? caret;
    private float editedAt;

    /// <summary>Raised after every change of the text, by the keyboard or by code.</summary>
    public event Action? Changed;

    /// <summary>Raised by the enter key.</summary>
    public event Action? Submitted;

    /// <summary>The input that has the keyboard, for a host that must open one on the screen.</summary>
    public static TextInput? Focused => World.Current.Get<Focus>().Holder;

    [Authored]
    [AllowNull]
    public string Value
    {
        get => value;
        set
        {
            string next = Limited(value ?? "");
            typed = next;
            if (next != this.value)
            {
                this.value = next;
                Show();
                Changed?.Invoke();
            }
        }
    }

    void IPointerTarget.OnPress(bool isDown)
    {
        if (isDown && Enabled)
        {
            World.Get<Focus>().Holder = this;
        }
    }

    protected internal override void OnEnabled() => World.Get<Focus>().Holder = this;

    protected internal override void OnDisabled()
    {
        caret?.Enabled = false;
        if (Focused == this)
        {
            World.Get<Focus>().Holder = null;
        }
    }

    protected internal override void OnFirstFrame()
    {
        Label ??= Node.GetInChildren<Label>();
        if (Label is not null)
        {
            Label.Wraps = false;
            Color ink = Label.Stroke > 0 ? Label.StrokeColor : Label.Color;
            caret = new Node("Caret", Label.Node).Add(new TextureWidget { Solid = true, Color = ink, Depth = Label.Depth + 1 });
            Show();
        }
    }

    protected internal override void OnUpdate()
    {
        bool isFocused = Focused == this;
        caret?.Enabled = isFocused && (Time.RealNow - editedAt) % (2 * BlinkSeconds) < BlinkSeconds;
        if (!isFocused)
        {
            return;
        }

        string keys = string.Concat(Input.TypedText.Where(character => !char.IsControl(character)));
        if (keys.Length > 0)
        {
            string text = typed + keys;
            Value = text;
            typed = text.StartsWith(value, StringComparison.Ordinal) ? text : value;
        }
        else if (Input.WentDown(Key.Backspace) && value.Length > 0)
        {
            Value = value[..StringInfo.ParseCombiningCharacters(value)[^1]];
        }
        else if (Input.WentDown(Key.Enter))
        {
            Submitted?.Invoke();
        }
    }

    private string Limited(string text)
    {
        string kept = CharacterLimit > 0 && text.Length > CharacterLimit
            ? TextElements.Cut(text, CharacterLimit, part => part.Length) : text;

        // A listener may have cut through the middle of a character.
        return kept is [.., char last] && char.IsHighSurrogate(last) ? kept[..^1] : kept;
    }

    private void Show()
    {
        if (Label is null || caret is null)
        {
            return;
        }

        editedAt = Time.RealNow;
        Label.Text = value;
        Rect text = Label.TextArea;
        float em = Label.FittedFontSize;
        caret.Size = CaretShape * em;
        float beside = (Label.Stroke + CaretShape.X) * em;
        float x = Label.IsRightToLeft ? text.Min.X - beside : text.Max.X + beside;
        caret.Node.LocalPosition = new Vector3(x, text.Center.Y, 0);
    }

    private sealed class Focus : WorldSystem
    {
        public TextInput? Holder { get; set; }
    }
}
