namespace Piltor.Game.Core.Framework;

/// <summary>Lets a component listen to a message, active or not, until it is destroyed.</summary>
public static class Listening
{
    extension(Component owner)
    {
        public void Listen(string name, Action listener)
        {
            Message.AddListener(name, Hear);
            owner.Destroyed += () => Message.RemoveListener(name, Hear);

            // An earlier listener of the same send may have destroyed the owner.
            void Hear()
            {
                if (!owner.IsDestroyed)
                    listener();
            }
        }

        public void Listen<T>(Action<T> listener) where T : Message => owner.Listen("", listener);

        public void Listen<T>(string name, Action<T> listener) where T : Message
        {
            Message.AddListener<T>(name, Hear);
            owner.Destroyed += () => Message.RemoveListener<T>(name, Hear);

            void Hear(T message)
            {
                if (!owner.IsDestroyed)
                    listener(message);
            }
        }
    }
}
