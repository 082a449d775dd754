using Stardrift.Platform.Scenes;

namespace Stardrift.Platform.Objects;

public sealed partial class GameObject
{
    /// <summary>Moves this subtree into <paramref name="scene"/>; entering a loaded scene starts the lifecycle of what is active.</summary>
    internal void MoveToScene(Scene? scene)
    {
        SetSceneRecursive(scene);
        StartLifecycleIfLive();
    }

    internal void StartLifecycleIfLive()
    {
        if (Scene is { IsLoaded: true } scene && ActiveInHierarchy) scene.Engine.Lifecycle.Activate(this, recursive: true);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.children) child.GameObject.SetSceneRecursive(scene);
    }
}
