/*
 * Builds a view, places it and binds it to its model. The overloads for a class and for a resource
 * path both end in the template overload, while ProInstantiate adds the view to an object that is
 * already there. Refusals go through Refuse, so callers must expect null; an exception from
 * Initialize is not caught here.
 */
namespace Piltor.Game.Core.Framework;

/// <summary>Makes views that are bound to a model. A refusal is logged and gives none.</summary>
public static class Controller
{
    const string NoModel = "the given model is null";

    /// <summary>A view on a new object that is named after its class.</summary>
    public static T? Instantiate<T>(Model? model, GameObject? parent = null) where T : AbstractController, new() =>
        Instantiate<T>(new Template(() => new GameObject(typeof(T).Name).With(new T())), model, parent);

    public static T? Instantiate<T>(string resourcePath, Model? model, GameObject? parent = null)
        where T : AbstractController =>
        Resource.Load<Template>(resourcePath) is { } template
            ? Instantiate<T>(template, model, parent)
            : Refuse<T>($"resource at '{resourcePath}' could not be found");

    public static T? Instantiate<T>(Template? template, Model? model, GameObject? parent = null)
        where T : AbstractController
    {
        if (template is null)
            return Refuse<T>("the given resource is null");
        // Checked before Build, so a missing model leaves no stray object behind.
        if (model is null)
            return Refuse<T>(NoModel);

        var copy = template.Build();
        if (copy.Get<T>() is not { } view)
        {
            // The copy is already built by now, so it goes into the scene although the caller gets
            // no view.
            Scene.Add(copy);
            return Refuse<T>("the controller component on the given object is missing");
        }

        // The copy is under its parent before Initialize runs, so a view can rely on its place
        // there.
        copy.At(0, 0).SetParent(parent);
        view.Initialize(model);
        return view;
    }

    /// <summary>A view on an object that exists already.</summary>
    public static T? ProInstantiate<T>(Model? model, GameObject existing) where T : AbstractController, new()
    {
        // Refusing before Add leaves the existing object unchanged.
        if (model is null)
            return Refuse<T>(NoModel);

        var view = existing.Add<T>();
        view.Initialize(model);
        return view;
    }

    /// <summary>
    /// Returns a typed null so that callers can log and leave in one expression.
    /// </summary>
    static T? Refuse<T>(string reason) where T : class
    {
        Log.Error($"Can't instantiate controller '{typeof(T).Name}' because {reason}.");
        return null;
    }
}
