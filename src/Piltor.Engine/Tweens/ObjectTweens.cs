namespace Piltor.Engine.Tweens;

/// <summary>Tweens of an object's own values. Each takes over from an earlier tween of the same value.</summary>
public static class ObjectTweens
{
    // The values that take over from one another; a move in the world and one in the parent's space are one.
    enum Channel { None, Position, Rotation, Scale, Opacity }

    enum Value { Position, LocalPosition, Rotation, Scale, Opacity }

    extension(GameObject target)
    {
        /// <summary>Moves to a place in the world, or on the screen for an interface object.</summary>
        public Tween MoveTo(Vector3 position, float seconds) => Animate(target, Value.Position, position, seconds);

        /// <summary>Moves the local position; for an interface object, zero is where the layout put it.</summary>
        public Tween ShiftTo(float x, float y, float seconds) =>
            Animate(target, Value.LocalPosition, new(x, y, target.LocalPosition.Z), seconds);

        public Tween TurnTo(float degrees, float seconds) =>
            target.TurnTo(target.LocalRotation with { Z = degrees }, seconds);

        public Tween TurnTo(Vector3 degrees, float seconds) => Animate(target, Value.Rotation, degrees, seconds);

        public Tween ScaleTo(float scale, float seconds) => target.ScaleTo(new Vector3(scale), seconds);

        public Tween ScaleTo(Vector3 scale, float seconds) => Animate(target, Value.Scale, scale, seconds);

        public Tween FadeTo(float opacity, float seconds) =>
            Animate(target, Value.Opacity, new(opacity), seconds);
    }

    static Tween Animate(GameObject target, Value value, Vector3 to, float seconds)
    {
        var channel = value switch
        {
            Value.Position or Value.LocalPosition => Channel.Position,
            Value.Rotation => Channel.Rotation,
            Value.Scale => Channel.Scale,
            _ => Channel.Opacity,
        };
        Run.Current.Tweens.KillChannel(target, (int)channel);
        var tween = Tween.Begin(target, seconds, new Motion(target, value, to).Begin);
        tween.Channel = (int)channel;
        return tween;
    }

    // One object for what a lambda would have captured in three: troops and their effects make many of these.
    sealed class Motion(GameObject target, Value value, Vector3 to)
    {
        Vector3 from;

        public Action<float> Begin()
        {
            from = value switch
            {
                Value.Position => target.Position,
                Value.LocalPosition => target.LocalPosition,
                Value.Rotation => target.LocalRotation,
                Value.Scale => target.LocalScale,
                _ => new(target.Opacity),
            };
            return Apply;
        }

        void Apply(float share)
        {
            var now = Vector3.Lerp(from, to, share);
            switch (value)
            {
                case Value.Position: target.Position = now; break;
                case Value.LocalPosition: target.LocalPosition = now; break;
                case Value.Rotation: target.LocalRotation = now; break;
                case Value.Scale: target.LocalScale = now; break;
                default: target.Opacity = now.X; break;
            }
        }
    }
}
