namespace Piltor.Game.Core.Framework;

/// <summary>A view that the <see cref="Controller"/> factory can bind to a model.</summary>
public abstract class AbstractController : Component
{
    internal abstract void Initialize(Model model);
}
