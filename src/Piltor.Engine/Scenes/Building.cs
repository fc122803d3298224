namespace Piltor.Engine.Scenes;

/// <summary>Lets a tree of objects be written as one expression. Each method returns the object it was given.</summary>
public static class Building
{
    extension(GameObject target)
    {
        public GameObject With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                target.Add(component);
            return target;
        }

        /// <summary>Adds children. Nulls are skipped, so a child can be conditional.</summary>
        public GameObject Holding(params IEnumerable<GameObject?> children)
        {
            foreach (var child in children)
                child?.SetParent(target);
            return target;
        }

        /// <summary>Hands out the object, typically to a field of the controller that drives it.</summary>
        public GameObject As(out GameObject reference) => reference = target;

        /// <summary>Hands out the first <typeparamref name="T"/> on the object or under it.</summary>
        public GameObject As<T>(out T component) where T : Component
        {
            component = target.GetInChildren<T>() ?? target.Require<T>();
            return target;
        }

        /// <summary>Adjusts the first <typeparamref name="T"/> on the object or under it.</summary>
        public GameObject Set<T>(Action<T> adjust) where T : Component
        {
            target.As(out T component);
            adjust(component);
            return target;
        }

        public GameObject Named(string name)
        {
            target.Name = name;
            return target;
        }

        public GameObject Tagged(string tag)
        {
            target.Tag = tag;
            return target;
        }

        public GameObject Hidden(bool unless = false)
        {
            target.IsActive = unless;
            return target;
        }

        public GameObject At(float x, float y)
        {
            target.LocalPosition = new(x, y, 0);
            return target;
        }

        public GameObject Scaled(float scale)
        {
            target.LocalScale = new(scale);
            return target;
        }

        public GameObject Turned(float degrees)
        {
            target.LocalRotation = new(0, 0, degrees);
            return target;
        }

        public GameObject Faded(float opacity)
        {
            target.Opacity = opacity;
            return target;
        }
    }
}
