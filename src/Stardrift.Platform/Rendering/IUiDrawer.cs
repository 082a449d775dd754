namespace Stardrift.Platform.Rendering;

/// <summary>Draws the user interface over the world; the UI system registers one with the engine.</summary>
public interface IUiDrawer
{
    void Draw(IDrawBatch batch);
}
