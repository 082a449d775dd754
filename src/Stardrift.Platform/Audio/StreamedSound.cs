using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Stardrift.Platform.Audio;

/// <summary>A streamed clip playing on OpenAL. A worker thread of its own reads the file a little ahead into a few
/// reused buffers; once a frame the main thread hands the ready ones to the device (<see cref="Pump"/>), so neither
/// reading nor decoding ever runs on the main thread, and steady play allocates nothing of ours. Playing begins as
/// soon as the first buffer is ready, a moment after the request.</summary>
internal sealed class StreamedSound : IDisposable
{
    const int BufferCount = 4, QueuedOnDevice = 3;
    const float BufferSeconds = 0.25f;

    readonly PcmStream stream;
    readonly ConcurrentQueue<Buffer> ready = new(), spare = new();
    readonly SemaphoreSlim wanted = new(0);
    readonly Thread reader;
    volatile bool loop, ended, stopping;
    bool started;

    public StreamedSound(AudioClip clip, bool loop)
    {
        this.loop = loop;
        stream = clip.OpenStream();
        Instance = new DynamicSoundEffectInstance(clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        int samples = (int)(clip.SampleRate * BufferSeconds) * clip.Channels;
        for (int i = 0; i < BufferCount; i++) spare.Enqueue(new Buffer(samples));
        reader = new Thread(ReadAhead) { IsBackground = true, Name = $"stream {clip.Name}" };
        reader.Start();
        wanted.Release();
    }

    public DynamicSoundEffectInstance Instance { get; }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>Hands ready buffers to the device; false once the clip has ended and all of it has played.</summary>
    public bool Pump()
    {
        bool handed = false;
        while (Instance.PendingBufferCount < QueuedOnDevice && ready.TryDequeue(out var buffer))
        {
            Instance.SubmitBuffer(buffer.Bytes, 0, buffer.ByteCount);
            spare.Enqueue(buffer);
            handed = true;
        }
        if (handed) wanted.Release();
        if (!started && Instance.PendingBufferCount > 0)
        {
            Instance.Play();
            started = true;
        }
        return !(ended && ready.IsEmpty && Instance.PendingBufferCount == 0);
    }

    void ReadAhead()
    {
        while (true)
        {
            wanted.Wait();
            if (stopping) break;
            try
            {
                while (!ended && spare.TryDequeue(out var buffer))
                {
                    buffer.ByteCount = Fill(MemoryMarshal.Cast<byte, short>(buffer.Bytes.AsSpan())) * 2;
                    if (buffer.ByteCount == 0) ended = true;
                    else ready.Enqueue(buffer);
                }
            }
            catch (Exception e) when (e is IOException or InvalidDataException or ObjectDisposedException)
            {
                ended = true; // an unreadable file ends the sound rather than the game
            }
        }
        stream.Dispose();
    }

    /// <summary>Fills a buffer, going round to the start at the end while looping; short only at the very end.</summary>
    int Fill(Span<short> samples)
    {
        int count = 0;
        bool rewound = false;
        while (count < samples.Length)
        {
            int read = stream.Read(samples[count..]);
            if (read > 0)
            {
                count += read;
                rewound = false;
                continue;
            }
            if (!loop || rewound) break;
            stream.Rewind();
            rewound = true;
        }
        return count;
    }

    public void Dispose()
    {
        stopping = true;
        wanted.Release();
        // Closing the window disposes MonoGame's sound instances before the engine shuts down.
        if (Instance.IsDisposed) return;
        Instance.Stop();
        Instance.Dispose();
    }

    sealed class Buffer(int samples)
    {
        public readonly byte[] Bytes = new byte[samples * 2];
        public int ByteCount;
    }
}
