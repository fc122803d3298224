namespace Piltor.Game.Core.Framework;

/// <summary>A view of one model of exactly type <typeparamref name="T"/>. Deleting the model destroys it.</summary>
public abstract class Controller<T> : AbstractController where T : Model
{
    /// <summary>Set from <see cref="OnInitialize"/> on, which comes after creation and before the start.</summary>
    protected T model { get; set; } = null!;

    protected abstract void OnInitialize();

    protected virtual void OnModelChanged() { }

    internal override void Initialize(Model given)
    {
        if (given.GetType() != typeof(T))
        {
            Log.Error($"Failed to initialize controller '{GetType().Name}' with model type '{given.GetType().Name}'");
            return;
        }

        model = (T)given;
        given.AddChangeListener(OnModelChange);
        given.AddDeleteListener(OnModelDelete);
        Destroyed += () =>
        {
            given.RemoveChangeListener(OnModelChange);
            given.RemoveDeleteListener(OnModelDelete);
        };
        OnInitialize();
    }

    void OnModelChange()
    {
        // An earlier listener of the same change may have destroyed this view.
        if (!IsDestroyed)
            OnModelChanged();
    }

    void OnModelDelete() => GameObject.DestroyNow();
}
