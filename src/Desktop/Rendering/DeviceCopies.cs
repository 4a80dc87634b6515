using System.Runtime.CompilerServices;

namespace Mibble.Desktop;

/// <summary>The graphics card's copies of resources. A copy lasts until its resource is released or collected.</summary>
internal sealed class DeviceCopies<TResource, TCopy>(Func<TResource, TCopy> create)
    where TResource : GraphicsResource
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TResource, TCopy> byResource = [];
    private readonly List<(WeakReference<TResource> Resource, TCopy Copy)> all = [];

    public TCopy? Find(TResource resource) => byResource.TryGetValue(resource, out var copy) ? copy : null;

    public TCopy For(TResource resource)
    {
        if (!byResource.TryGetValue(resource, out var copy))
        {
            copy = create(resource);
            byResource.Add(resource, copy);
            all.Add((new WeakReference<TResource>(resource), copy));
        }

        return copy;
    }

    /// <summary>Lets go of the copies of resources that are released or collected, and says how many went.</summary>
    public int Sweep()
    {
        int count = all.Count;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Resource.TryGetTarget(out var resource) && !resource.IsReleased)
            {
                continue;
            }

            if (resource is not null)
            {
                byResource.Remove(resource);
            }

            all[i].Copy.Dispose();
            all.RemoveAt(i);
        }

        return count - all.Count;
    }
}
