using Newtonsoft.Json.Linq;

namespace Piltor.Game.Core.Models.Battles;

/// <summary>An opponent for the computer to play.</summary>
public sealed class RTViewModel
{
    public int userId { get; set; }
    public int userArena { get; set; }
    public int userTrophy { get; set; }
    public string userName { get; set; } = "";

    /// <summary>The JSON text of a list of <see cref="CardModel"/>.</summary>
    public string deck { get; set; } = "";

    public bool isFake { get; set; }
    public int userLevel { get; set; }
    public string? version { get; set; }

    public JObject ToJSONOnject() => JObject.FromObject(this);
}
