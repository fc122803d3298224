/*
 * Encodes samples as Ogg Vorbis by piping raw 16-bit PCM into the oggenc program, which must be on
 * the path.
 */
using System.Diagnostics;

namespace Piltor.Sound;

static class Ogg
{
    public static void Write(string path, double[][] channels)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A fixed serial number keeps an unchanged sound's file unchanged.
        string[] options = ["-Q", "-r", "-C", $"{channels.Length}", "-R", $"{Rate}", "-q", "5", "-s", "1", "-o", path];
        using var encoder = Process.Start(new ProcessStartInfo("oggenc", [.. options, "-"])
        {
            RedirectStandardInput = true,
        })!;
        // Disposing the writer closes the encoder's input; without that end of stream, the wait
        // below would not return.
        using (var pcm = new BinaryWriter(new BufferedStream(encoder.StandardInput.BaseStream)))
        {
            // Samples are interleaved, one from each channel in turn, so all channels need the
            // first one's length. A sample too large for 16 bits throws instead of wrapping round.
            for (var i = 0; i < channels[0].Length; i++)
                foreach (var channel in channels)
                    pcm.Write(checked((short)Round(channel[i] * short.MaxValue)));
        }

        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}.");
    }
}
