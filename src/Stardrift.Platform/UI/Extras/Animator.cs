using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>Shows a sprite or a looping frame animation on the <see cref="Rendering.SpriteRenderer"/> or <see cref="Image"/> of its object,
/// chosen by bool parameters: the first of <see cref="States"/> whose parameter has the state's value wins, else
/// <see cref="Default"/>. Parameters never set read false. Entering a state restarts its animation.</summary>
public sealed class Animator : Component
{
    public AnimatorState[] States = [];
    public AnimatorState? Default;
    /// <summary>Animations run on game time (they freeze with a time scale of 0) unless this is set.</summary>
    public bool UseUnscaledTime;

    readonly Dictionary<string, bool> parameters = new(StringComparer.Ordinal);
    AnimatorState? current;
    double stateTime;
    ISpriteTarget? target;
    Component? targetOwner;

    public AnimatorState? CurrentState => current;
    public int CurrentFrame => current?.FrameAt(stateTime) ?? 0;
    /// <summary>Seconds spent in the current state on the animator's clock.</summary>
    public double StateTime => stateTime;

    /// <summary>Sets a parameter; an empty or null name is ignored. The shown sprite follows at once.</summary>
    public void SetBool(string? name, bool value)
    {
        if (string.IsNullOrEmpty(name)) return;
        if (parameters.TryGetValue(name, out bool old) && old == value) return;
        parameters[name] = value;
        if (IsActiveAndEnabled) Evaluate();
    }

    public bool GetBool(string? name) => !string.IsNullOrEmpty(name) && parameters.TryGetValue(name, out bool v) && v;

    protected internal override void OnEnable()
    {
        // A copied animator carries its source's cached target; look again on this object.
        target = null;
        current = null;
        Evaluate();
    }

    protected internal override void Update()
    {
        if (current is not { IsAnimated: true }) return;
        stateTime += UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
        Show();
    }

    void Evaluate()
    {
        var next = Select();
        if (next != current)
        {
            current = next;
            stateTime = 0;
        }
        Show();
    }

    AnimatorState? Select()
    {
        var states = States;
        if (states is not null)
            for (int i = 0; i < states.Length; i++)
            {
                var s = states[i];
                if (s is null || string.IsNullOrEmpty(s.Parameter)) continue;
                if (GetBool(s.Parameter) == s.Value) return s;
            }
        return Default;
    }

    void Show()
    {
        if (current is null) return;
        if (target is null || !targetOwner.IsAlive()) target = SpriteTargets.Find(GameObject, out targetOwner);
        if (target is null) return;
        var sprite = current.SpriteAt(stateTime);
        if (!ReferenceEquals(target.Sprite, sprite)) target.Sprite = sprite;
    }
}
