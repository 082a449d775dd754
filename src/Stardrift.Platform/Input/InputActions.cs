namespace Stardrift.Platform.Input;

/// <summary>
/// The action table: each named action (the game declares its own; <see cref="UiActions"/> are the engine's) has
/// the defaults it was declared with and its current bindings, which can be replaced at run time and restored.
/// One control may serve several actions (Escape pauses a level and closes a dialog): the handler of the context
/// on screen consumes the press (<see cref="Consume"/>), and that takes the control's press for every action this
/// frame, so one press is handled once. Queries allocate nothing; an unknown action name throws.
/// </summary>
public sealed partial class InputActions
{
    readonly InputService input;
    readonly Dictionary<string, InputAction> actions = new(StringComparer.Ordinal);
    readonly List<string> names = [];
    readonly bool[] consumed = new bool[InputBinding.SlotCount];

    internal InputActions(InputService input)
    {
        this.input = input;
        UiActions.Declare(this);
    }

    /// <summary>Every declared action, in the order of first declaration.</summary>
    public IReadOnlyList<string> Names => names;

    /// <summary>Declares an action with its default bindings, which also become its current ones; declaring a
    /// name again replaces both.</summary>
    public void Declare(string name, params InputBinding[] defaults)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!actions.TryGetValue(name, out var action))
        {
            actions[name] = action = new InputAction();
            names.Add(name);
        }
        action.Defaults = [.. defaults];
        action.Bindings.Clear();
        action.Bindings.AddRange(defaults);
    }

    public IReadOnlyList<InputBinding> BindingsOf(string name) => Get(name).Bindings;

    /// <summary>Replaces the action's bindings (a settings screen's rebinding); none leaves it unbound.</summary>
    public void Rebind(string name, params InputBinding[] bindings)
    {
        var action = Get(name);
        action.Bindings.Clear();
        action.Bindings.AddRange(bindings);
    }

    public void RestoreDefaults(string name) => Rebind(name, Get(name).Defaults);

    public void RestoreDefaults()
    {
        foreach (var name in names) RestoreDefaults(name);
    }

    /// <summary>The actions that <paramref name="binding"/> currently serves, in declaration order.</summary>
    public IReadOnlyList<string> ActionsBoundTo(InputBinding binding)
    {
        var found = new List<string>();
        foreach (var name in names)
            if (actions[name].Bindings.Contains(binding)) found.Add(name);
        return found;
    }

    internal void BeginFrame() => Array.Clear(consumed);

    InputAction Get(string name) =>
        actions.TryGetValue(name, out var action) ? action
            : throw new KeyNotFoundException($"No input action \"{name}\" is declared");

    sealed class InputAction
    {
        public InputBinding[] Defaults = [];
        public readonly List<InputBinding> Bindings = [];
    }
}
