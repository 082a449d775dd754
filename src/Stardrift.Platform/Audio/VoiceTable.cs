namespace Stardrift.Platform.Audio;

/// <summary>Slots for a backend's live voices. Slot objects are kept and reused, so starting and ending sounds
/// allocates nothing once the table has grown to the most voices ever live at once; a slot's generation moves
/// on every reuse, so an old handle never reaches a newer sound.</summary>
internal sealed class VoiceTable<T> where T : class, new()
{
    T[] items = [];
    int[] generations = [];
    bool[] live = [];
    readonly Stack<int> freeSlots = new();

    /// <summary>Slots ever used; walk 0..Count and test <see cref="IsLive"/>.</summary>
    public int Count { get; private set; }

    public AudioVoice Open(out T item)
    {
        if (!freeSlots.TryPop(out int slot))
        {
            slot = Count++;
            if (slot == items.Length) Grow();
            items[slot] = new T();
        }
        live[slot] = true;
        item = items[slot];
        return new AudioVoice(slot, ++generations[slot]);
    }

    public bool TryGet(AudioVoice voice, out T item)
    {
        item = null!;
        int slot = voice.Slot;
        if (voice.IsNone || (uint)slot >= (uint)Count || !live[slot] || generations[slot] != voice.Generation) return false;
        item = items[slot];
        return true;
    }

    public bool IsLive(int slot) => live[slot];
    public T ItemAt(int slot) => items[slot];
    public AudioVoice HandleAt(int slot) => new(slot, generations[slot]);

    public void Close(int slot)
    {
        if (!live[slot]) return;
        live[slot] = false;
        freeSlots.Push(slot);
    }

    void Grow()
    {
        int size = Math.Max(8, items.Length * 2);
        Array.Resize(ref items, size);
        Array.Resize(ref generations, size);
        Array.Resize(ref live, size);
    }
}
