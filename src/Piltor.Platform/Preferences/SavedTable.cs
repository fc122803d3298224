using System.Text;
using Newtonsoft.Json;

namespace Piltor.Platform.Preferences;

/// <summary>Texts by name in one file. A change is on disk when its call returns.</summary>
sealed class SavedTable
{
    readonly SavedFile file;
    readonly Cipher? cipher;
    readonly Dictionary<string, string> values;

    public SavedTable(string path, Cipher? cipher = null)
    {
        (file, this.cipher) = (new(path), cipher);
        values = file.Read(bytes => JsonConvert.DeserializeObject<Dictionary<string, string>>(
            Encoding.UTF8.GetString(cipher?.Decrypt(bytes) ?? bytes))) ?? [];
    }

    /// <summary>None stands for a name that is not there.</summary>
    public string? this[string name]
    {
        get => values.GetValueOrDefault(name);
        set
        {
            if (value == this[name])
                return;

            if (value is null)
                values.Remove(name);
            else
                values[name] = value;
            var bytes = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(values, Formatting.Indented));
            file.Write(cipher?.Encrypt(bytes) ?? bytes);
        }
    }
}
