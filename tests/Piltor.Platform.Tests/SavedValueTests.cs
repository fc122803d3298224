/*
 * Checks what is kept on disk: saved values, protected secrets and preferences. The tests write,
 * often restart the game on the same folder, and read again, some after damaging a file or
 * blocking a write. Saved values and secrets belong to the server they were written under, while
 * the device id is shared by all the servers tried here.
 */
using Piltor.Platform.Device;
using Piltor.Platform.Preferences;

namespace Piltor.Platform.Tests;

public class SavedValueTests : PlatformTest
{
    [Fact]
    public void ValuesOutlastTheRunAndStayWithTheirServer()
    {
        var device = DeviceInfo.Id;
        SaveLibrary.Save(Key("queue"), new Queue<bool>([true, false]));
        // Text that looks like a date must come back letter for letter, not parsed and written
        // anew.
        SaveLibrary.Save("GameData.txt?tag=clan", "2026-03-21T09:00:00");
        SaveLibrary.Save(Key("gone"), 1);
        SaveLibrary.Delete(Key("gone"));
        ProtectedStorage.Set("password", "رمز&#");

        // The server key contains path characters and must still work as a plain name.
        Restart(server: "../another");
        Assert.Equal((false, null), (SaveLibrary.Exists(Key("queue")), ProtectedStorage.Get("password")));
        Assert.Equal(device, DeviceInfo.Id);

        Restart();
        Assert.Equal([true, false], SaveLibrary.Load<Queue<bool>>(Key("queue")));
        Assert.Equal("2026-03-21T09:00:00", SaveLibrary.Load<string>("GameData.txt?tag=clan"));
        Assert.Equal(7, SaveLibrary.Load(Key("gone"), fallback: 7));
        Assert.Equal("رمز&#", ProtectedStorage.Get("password"));
    }

    /// <summary>
    /// `Exists` ignores the password, so it does not promise that a value can be read. `TryLoad`
    /// answers false for a wrong password or type and does not throw.
    /// </summary>
    [Fact]
    public void AValueUnderAnotherPasswordOrOfAnotherTypeExistsButIsUnreadable()
    {
        SaveLibrary.Save(Key("id"), 5);

        Assert.True(SaveLibrary.Exists(Key("id", "other")));
        Assert.False(SaveLibrary.TryLoad<int>(Key("id", "other"), out _));
        Assert.False(SaveLibrary.TryLoad<List<string>>(Key("id"), out _));
    }

    [Fact]
    public void FilesGiveNothingAway()
    {
        // The password, the value and the secret share the word "hidden", so one search finds a
        // leak of any of them.
        SaveLibrary.Save(Key("name", "hidden-password"), "hidden-value");
        ProtectedStorage.Set("password", "hidden-secret");

        Assert.Equal(3, Files().Length);
        foreach (var file in Files())
        {
            Assert.DoesNotContain("hidden", File.ReadAllText(file));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        }
    }

    [Theory]
    [InlineData("preferences.json", "{ \"cut")]
    [InlineData("preferences.json", "")]
    [InlineData("secrets.bin", "short")]
    [InlineData("secrets.key", "short")]
    public void AnUnreadableFileIsSetAsideEveryTime(string name, string damage)
    {
        SaveBoth("first");
        foreach (var value in new[] { "second", "third" })
        {
            // The exact name matches the live file and not the copies set aside, whose names go on
            // after it.
            File.WriteAllText(Files(name).Single(), damage);
            Restart();
            // Both kinds are saved again after each restart, so the next round damages a whole
            // file and the last one can be read back.
            SaveBoth(value);
        }

        Restart();
        Assert.Equal(("third", "third"), (Prefs.GetString("text"), ProtectedStorage.Get("secret")));
        // Two copies must remain, so the second damaged file may not overwrite the first.
        Assert.Equal([damage, damage], Files($"{name}.unreadable-*").Select(File.ReadAllText));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndLeavesTheOldFile()
    {
        Prefs.SetString("text", "old");
        // A folder standing where the new file would be written makes the write fail. The game
        // goes on with the new value in memory, but the disk keeps the old one, which the restart
        // brings back.
        Directory.CreateDirectory($"{Files().Single()}.{Environment.ProcessId}.new");

        Prefs.SetString("text", "new");

        Assert.Equal("new", Prefs.GetString("text"));
        Assert.Single(Game.Errors);
        Restart();
        Assert.Equal("old", Prefs.GetString("text"));
    }

    /// <summary>
    /// The options travel inside the key, so two keys with the same tag and different passwords
    /// name the same value.
    /// </summary>
    static string Key(string tag, string password = "a1b2c3d4") =>
        $"GameData.txt?tag={tag}&encrypt=true&encryptiontype=obfuscate&password={password}";

    static void SaveBoth(string value)
    {
        Prefs.SetString("text", value);
        ProtectedStorage.Set("secret", value);
    }
}
