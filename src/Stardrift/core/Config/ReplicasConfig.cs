using Stardrift.Platform.Audio;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Resources;

namespace Stardrift.Core;

public enum ReplicaTriggerType { MainScreenIdle = 0, ItemInstalled = 1 }

/// <summary>The cabin host's lines. Loaded from "Configs/Replicas".</summary>
public sealed class ReplicasConfig : ConfigAsset
{
    [Range(0, 60, Unit = "seconds")]
    public float ShowTime;
    [Range(0, 10, Unit = "seconds")]
    public float AnimationTime = 0.5f;
    [Range(0, 1)]
    public float MaxAlpha = 0.9f;
    public ReplicaConfig[] Replicas = [];
}

public sealed class ReplicaConfig
{
    public string Id = "";
    public ReplicaTriggerType TriggerType;
    public ReplicaTriggerData TriggerData = new();
    public string[] LocalizationKeys = [];
    /// <summary>The voice clip of a language with none of its own in <see cref="AudioClips"/>.</summary>
    public AudioClip? AudioClip;
    /// <summary>The line spoken in each language.</summary>
    public LanguageClip[] AudioClips = [];

    /// <summary>The clip of <paramref name="language"/>, else the one clip the replica has.</summary>
    public AudioClip? ClipFor(string language)
    {
        foreach (var pair in AudioClips)
            if (pair.Language == language && pair.Clip is not null) return pair.Clip;
        return AudioClip;
    }
}

public sealed class LanguageClip
{
    /// <summary>A language name as the translation table's header spells it.</summary>
    public string Language = "";
    public AudioClip? Clip;
}

public sealed class ReplicaTriggerData
{
    /// <summary>For ItemInstalled: the item's id.</summary>
    public string String = "";
    /// <summary>For MainScreenIdle: idle seconds before the line is spoken.</summary>
    [Range(0, 3600, Unit = "seconds")]
    public float Float;
    public int Int;
    public GameObject? Object;
}
