namespace Piltor.Game.Core.Actions.Buttons;

/// <summary>Makes the button on its object load a template and show a copy of it.</summary>
public sealed class ResourcesLoadAsync : Component
{
    Button? button;

    /// <summary>Draws the copy above its siblings.</summary>
    public bool LoadInCanvas { get; init; } = true;

    public GameObject? Parent { get; set; }

    public string ParentTag { get; init; } = "";

    public string ParentName { get; init; } = "";

    /// <summary>The pieces of the template's resource path.</summary>
    public string[] Path { get; init; } = [];

    protected override void OnStart()
    {
        button = GameObject.Require<Button>();
        button.Clicked += Load;
    }

    protected override void OnDestroy() => button?.Clicked -= Load;

    void Load()
    {
        if (FindParent() is not { } parent)
        {
            Log.Error("No Parent Find");
            return;
        }

        this.LoadResAsync<Template>(string.Join('/', Path), template =>
        {
            if (template is null || parent.IsDestroyed)
                return;

            var copy = template.Instantiate(parent);
            if (LoadInCanvas)
                copy.BringToFront();
            copy.IsActive = true;
            parent.IsActive = true;
        });
    }

    GameObject? FindParent() => GameObject.Exists(Parent)
        ? Parent
        : (ParentTag == "" ? null : Scene.FindWithTag(ParentTag)) ?? (ParentName == "" ? null : Scene.Find(ParentName));
}
