namespace Harvel.ZQPlugins;

/// <summary>Keeps the plugin object, which carries the message receivers, for the whole run.</summary>
public sealed class ZQPSceneObject : Component
{
    // Not left to the first frame: a level loaded before it would take every receiver away.
    protected override void OnCreate() => Node.KeptAcrossLevels = true;

    protected override void OnApplicationFocus(bool focused) => Log.Info("ZQPSceneObject::OnApplicationFocus: " + focused);

    protected override void OnApplicationPause(bool paused) => Log.Info("ZQPSceneObject::OnApplicationPause: " + paused);
}
