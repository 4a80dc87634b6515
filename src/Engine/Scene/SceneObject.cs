using System.Diagnostics.CodeAnalysis;

namespace Mibble.Engine;

/// <summary>What nodes and components share: a life that ends at the end of a step.</summary>
public abstract class SceneObject
{
    private protected SceneObject()
    {
        World = World.Current;
        World.Census.Enlist(this);
    }

    public World World { get; }

    /// <summary>Whether <see cref="Destroy()"/> was called, even if the step has not ended yet.</summary>
    public bool IsDoomed { get; private set; }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the step. Harmless when repeated.</summary>
    public void Destroy()
    {
        if (!IsDoomed && !IsDestroyed)
        {
            IsDoomed = true;
            World.Scene.Doom(this, 0);
        }
    }

    /// <summary>Destroys this after some game time.</summary>
    public void DestroyAfter(float seconds) => World.Scene.Doom(this, World.Clock.Now + seconds);

    /// <summary>Destroys this without waiting for the end of the step.</summary>
    public abstract void DestroyNow();
}

public static class SceneObjectExtensions
{
    /// <summary>The one test for "is there one": neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? item) => item is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed, for use before <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? item) where T : SceneObject => item.IsAlive() ? item : null;
}
