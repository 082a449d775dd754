namespace Stardrift.Platform.Rendering;

/// <summary>Anything with an opacity that tweens can fade: sprites, images, canvas groups.</summary>
public interface IFadable
{
    float Alpha { get; set; }
}
