namespace Piltor.Engine.Tweens;

/// <summary>Tweens of an object's own values. Each takes over from an earlier tween of the same value.</summary>
public static class ObjectTweens
{
    enum Channel { Position, Rotation, Scale, Opacity }

    extension(GameObject target)
    {
        /// <summary>Moves to a place in the world, or on the screen for an interface object.</summary>
        public Tween MoveTo(Vector3 position, float seconds) => Animate(
            target, Channel.Position, () => target.Position, value => target.Position = value, position, seconds);

        /// <summary>Moves the local position; for an interface object, zero is where the layout put it.</summary>
        public Tween ShiftTo(float x, float y, float seconds) => Animate(
            target, Channel.Position, () => target.LocalPosition, value => target.LocalPosition = value,
            new(x, y, target.LocalPosition.Z), seconds);

        public Tween TurnTo(float degrees, float seconds) =>
            target.TurnTo(target.LocalRotation with { Z = degrees }, seconds);

        public Tween TurnTo(Vector3 degrees, float seconds) => Animate(
            target, Channel.Rotation, () => target.LocalRotation, value => target.LocalRotation = value,
            degrees, seconds);

        public Tween ScaleTo(float scale, float seconds) => target.ScaleTo(new Vector3(scale), seconds);

        public Tween ScaleTo(Vector3 scale, float seconds) => Animate(
            target, Channel.Scale, () => target.LocalScale, value => target.LocalScale = value, scale, seconds);

        public Tween FadeTo(float opacity, float seconds) => Animate(
            target, Channel.Opacity, () => new(target.Opacity), value => target.Opacity = value.X,
            new(opacity), seconds);
    }

    static Tween Animate(
        GameObject target, Channel channel, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds)
    {
        object key = (target, channel);
        Tween.KillAll(key);
        var tween = Tween.Begin(target, seconds, () =>
        {
            var from = get();
            return t => set(Vector3.Lerp(from, to, t));
        });
        tween.Channel = key;
        return tween;
    }
}
