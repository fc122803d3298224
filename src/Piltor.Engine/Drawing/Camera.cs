namespace Piltor.Engine.Drawing;

/// <summary>Shows the world around its object's position. Without one, the world is not drawn.</summary>
public sealed class Camera : Component
{
    static readonly RunLocal<Camera?> main = new();

    public static Camera? Main => main.Value is { IsRunning: true } camera ? camera : null;

    public const float UsualViewWidth = 16;

    /// <summary>How many world units fit across the screen.</summary>
    public float ViewWidth { get; set; } = UsualViewWidth;

    internal Matrix3x2 WorldToScreen =>
        Matrix3x2.CreateTranslation(-GameObject.Position.AsVector2())
        * Matrix3x2.CreateScale(Screen.Width / ViewWidth, -Screen.Width / ViewWidth)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public Vector3 ToScreen(Vector3 world) => new(Vector2.Transform(world.AsVector2(), WorldToScreen), 0);

    protected override void OnEnable() => main.Value = this;
}
