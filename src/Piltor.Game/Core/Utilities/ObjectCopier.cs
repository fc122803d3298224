using Newtonsoft.Json;

namespace Piltor.Game.Core.Utilities;

public static class ObjectCopier
{
    /// <summary>A deep copy of whatever travels as JSON. A copied model has an id of its own.</summary>
    public static T MyClone<T>(this T source) => JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(source))!;
}
