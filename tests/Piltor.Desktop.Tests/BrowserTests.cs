using System.Runtime.Versioning;
using Piltor.Desktop.Windowing;

namespace Piltor.Desktop.Tests;

[SupportedOSPlatform("linux")]
public sealed class BrowserTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("piltor-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The opener's own exit statuses: 0 when a browser took the address, 3 when it found none to hand it to, 4 when
    /// the one it found failed.
    /// </summary>
    [LinuxTheory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public async Task TheOpenersExitStatusSaysWhetherABrowserTookTheAddress(int status, bool opened)
    {
        const string Address = "https://piltor.example/a?b=1&c=$(d);e";
        var (opener, received) = (Path.Combine(folder.FullName, "opener"), Path.Combine(folder.FullName, "received"));
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{received}'\nexit {status}\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        Assert.Equal(opened, await Browser.Open(new Uri(Address), opener));
        Assert.Equal(["1", Address], File.ReadAllLines(received));
    }

    [LinuxFact]
    public async Task AMachineWithoutTheOpenerOpensNothing() =>
        Assert.False(await Browser.Open(new Uri("https://piltor.example/"), Path.Combine(folder.FullName, "none")));
}
