namespace Mibble.Engine;

/// <summary>Plays a group of authored tweens together and tells when all of them are done.</summary>
public sealed class TweenPlayer : Component
{
    /// <summary>The node that carries the tweens; this one unless set.</summary>
    public Node? Target;

    public int Group;
    public bool IncludesChildren;

    /// <summary>Whether every play starts from the beginning, even in mid-movement.</summary>
    public bool Restarts = true;

    /// <summary>Whether the target is switched off once the tweens are done.</summary>
    public bool HidesWhenDone;

    private readonly List<AuthoredTween> running = [];

    public event Action? Finished;

    private Node Subject => Target.IfAlive() ?? Node;

    /// <summary>Shows the target and plays its tweens of the group.</summary>
    public void Play(bool forward = true)
    {
        Subject.Active = true;
        running.ForEach(tween => tween.Finished -= OnTweenFinished);
        running.Clear();
        var tweens = IncludesChildren ? Subject.GetAllInChildren<AuthoredTween>() : Subject.GetAll<AuthoredTween>();
        foreach (AuthoredTween tween in tweens.Where(tween => tween.Group == Group))
        {
            running.Add(tween);
            tween.Finished += OnTweenFinished;
            tween.Play(forward);
            if (Restarts)
            {
                tween.Rewind();
            }
        }
    }

    private void OnTweenFinished()
    {
        if (running.Exists(tween => tween.Enabled))
        {
            return;
        }

        running.ForEach(tween => tween.Finished -= OnTweenFinished);
        running.Clear();
        Subject.Active &= !HidesWhenDone;
        Finished?.Invoke();
    }
}
