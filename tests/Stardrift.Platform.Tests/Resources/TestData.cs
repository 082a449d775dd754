/*
 * Declares the config, condition and component types that the resource tests fill from JSON
 * fixtures. Field names are the JSON names, and field initializers are the defaults that stay when
 * a file omits a field or a forgiving read rejects its value. Renaming a member or changing a
 * default therefore alters expected messages in the tests.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;

namespace Stardrift.Platform.Tests.Resources;

/// <summary>
/// Error messages list the members in this order, as in "known: Ice, Desert, Jungle".
/// </summary>
public enum Theme { Ice, Desert, Jungle }

public sealed class GameSettings : ConfigAsset
{
    public int Lives = 3;
    public float Speed = 2.5f;
    public string Title = "Stardrift";
    public bool Music = true;
    public Theme Theme = Theme.Ice;
    public Vector2 Gravity = new(0, -9.8f);
    public Color Tint = Color.White;
    public PlanetConfig[] Planets = [];
    public List<int[]> Waves = new();
    public Dictionary<string, float> Prices = new();
    /// <summary>
    /// The declared type is abstract, so the JSON object needs a "type" member to choose a
    /// subclass; without one the load fails.
    /// </summary>
    public Condition? Unlock;
    public TextAsset? Credits;
}

public sealed class PlanetConfig
{
    public string Name = "";
    public Theme Theme = Theme.Desert;
    public float Radius = 1f;
    public List<Vector3> Moons = new();
    public Sprite? Icon;
}

/// <summary>
/// The kinds known for this type are listed in messages as "AllOf, StarsCollected", so a further
/// subclass may change those texts.
/// </summary>
public abstract class Condition;

public sealed class StarsCollected : Condition
{
    public int Count = 1;
}

public sealed class AllOf : Condition
{
    public Condition[] Parts = [];
}

/// <summary>Stands in for a type another facility plugs in (an audio clip): the bytes of its file.</summary>
public sealed class Blob(byte[] bytes)
{
    public byte[] Bytes { get; } = bytes;
}

public sealed class SoundSet : ConfigAsset
{
    public Blob? Pick;
    public float Volume = 1f;
}

/// <summary>Private serialized fields, as designers set them, pointing into its own template and outside it.</summary>
public sealed class Turret : Component
{
    GameObject? barrel = null;
    Transform[] muzzles = [];
    SpriteRenderer? body = null;
    float fireRate = 1f;
    public GameObject? ShotTemplate;
    /// <summary>
    /// A count and not a flag, so that a second Awake on the same copy would be noticed.
    /// </summary>
    public int Woke;

    public GameObject? Barrel => barrel;
    public Transform[] Muzzles => muzzles;
    public SpriteRenderer? Body => body;
    public float FireRate => fireRate;

    protected internal override void Awake() => Woke++;
}

public sealed class Follower : Component
{
    Transform? target = null;
    public Vector3 Offset;
    public bool Woke;

    public Transform? Target => target;

    protected internal override void Awake() => Woke = true;
}
