namespace Piltor.Engine.Scenes;

// World objects are measured in units with y up; interface objects in design pixels with y down.
public sealed partial class GameObject
{
    Box? box;

    /// <summary>For an interface object, an offset from where the layout put it: zero is its place.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>Degrees. Z turns in the plane; X and Y turn out of it, so 180 about Y is a mirror image.</summary>
    public Vector3 LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Fades this object together with everything under it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The object's rectangle in an interface. Asking for it makes this an interface object.</summary>
    public Box Box => box ??= new Box(this);

    public bool HasBox => box is not null;

    public Vector3 Position
    {
        get => new(Matrix.Translation, LocalPosition.Z);
        set
        {
            if (box is not null)
                Layout.Update();
            if (!Matrix3x2.Invert(Parent?.Matrix ?? Matrix3x2.Identity, out var toLocal))
                return;

            var local = Vector2.Transform(value.AsVector2(), toLocal) - (box?.Origin ?? default);
            LocalPosition = new(local, value.Z);
        }
    }

    /// <summary>From this object's own space to the world, or to the screen for an interface object.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            if (box is not null)
                Layout.Update();
            return Parent is null ? LocalMatrix : LocalMatrix * Parent.Matrix;
        }
    }

    internal float InheritedOpacity => Opacity * (Parent?.InheritedOpacity ?? 1);

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale.AsVector2());
            if (LocalRotation != default)
            {
                var turns = LocalRotation / 180;
                matrix *= Matrix3x2.CreateRotation(turns.Z * MathF.PI)
                    * Matrix3x2.CreateScale(float.CosPi(turns.Y), float.CosPi(turns.X));
            }

            matrix.Translation = LocalPosition.AsVector2() + (box?.Origin ?? default);
            return matrix;
        }
    }
}
