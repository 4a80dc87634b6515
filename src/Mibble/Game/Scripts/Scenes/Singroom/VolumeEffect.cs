/// <summary>One lamp of the loudness meter, lit or dark.</summary>
public class VolumeEffect : Component
{
    [SpriteName]
    public string EffectOn = "";

    [SpriteName]
    public string EffectOff = "";

    public void setEffect(bool on)
    {
        if (Node.Get<Sprite>() is { } sprite)
        {
            sprite.SpriteName = on ? EffectOn : EffectOff;
        }
    }
}
