namespace Piltor.Game.Core.Views;

/// <summary>A view that is filled from a model once, and does not listen to it.</summary>
public abstract class BaseController<T> : Controller<T> where T : Model
{
    /// <summary>A filled copy of a template, at the top of the scene. Without such a template and view, none.</summary>
    public static GameObject? InitializeObject<TView>(string resourcePath, T data) where TView : BaseController<T>
    {
        if (Resource.Load<Template>(resourcePath)?.Build().Get<TView>() is not { } view)
        {
            Log.Error($"There is no template with a {typeof(TView).Name} at '{resourcePath}'.");
            return null;
        }

        Scene.Add(view.GameObject);
        return view.SetData(data);
    }

    public virtual GameObject SetData(T value)
    {
        model = value;
        OnInitialize();
        return GameObject;
    }

    protected override void OnInitialize() { }
}
