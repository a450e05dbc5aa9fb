/*
 * Tests speech output at three levels: the recorder that each headless host provides, the command
 * line and voice name prepared for the external espeak-ng program, and the WAV bytes that come
 * back. Spoken text must travel through standard input, never as an argument. The one test that
 * needs the real program passes without checking anything where it is not installed.
 */
using System.Diagnostics;
using CasualQuiz.Desktop;

namespace CasualQuiz.Tests.Platform;

public class SpeechTests
{
    /// <summary>
    /// The complete argument list in order; only the voice depends on the caller.
    /// </summary>
    private static readonly string[] FixedArguments = { "-v", "es", "-b", "1", "--stdin", "--stdout" };

    [Fact]
    public void EveryHostGetsAFreshRecorder()
    {
        using (new HeadlessHost())
        {
            Speech.Initialise("es-ES");
            Speech.Speak("hola");
            Speech.Stop();
            Assert.Equal(new[] { "Initialise(es-ES)", "Speak(hola)", "Stop" }, Speech.Recorder!.Calls.Select(c => c.ToString()));
        }
        using (new HeadlessHost())
            Assert.Empty(Speech.Recorder!.Calls);
    }

    [Theory]
    [InlineData("-v en --stdout")]
    [InlineData("Dijo \"hola\" y 'adiós'; rm -rf / && echo $HOME `id`")]
    [InlineData(null)]
    public void TextNeverReachesTheArguments(string? text)
    {
        // Null selects a 10,000-character text, which an attribute cannot build because its
        // arguments must be constants.
        text ??= new string('a', 10_000);
        ProcessStartInfo info = EspeakRenderer.CreateStartInfo("/usr/bin/espeak-ng", "es");

        Assert.False(info.UseShellExecute);
        Assert.True(info.RedirectStandardInput);
        Assert.True(info.RedirectStandardOutput);
        Assert.Equal("/usr/bin/espeak-ng", info.FileName);
        Assert.Equal(FixedArguments, info.ArgumentList);
        Assert.Empty(info.Arguments);
        Assert.Equal(text, EspeakRenderer.InputFor(text));
    }

    /// <summary>
    /// Underscores count as hyphens. A text with a leading hyphen or a space gives null, so it
    /// cannot pass as an option after -v.
    /// </summary>
    [Theory]
    [InlineData("es-ES", "es")]
    [InlineData("en-GB", "en-gb")]
    [InlineData("en_GB", "en-gb")]
    [InlineData("pt-BR", "pt-br")]
    [InlineData("-v", null)]
    [InlineData("es --stdout", null)]
    [InlineData("", null)]
    public void LocalesBecomeVoicesOrNothing(string locale, string? voice) => Assert.Equal(voice, EspeakVoice.FromLocale(locale));

    [Fact]
    public void RealVoiceRendersAwkwardTextsWhenInstalled()
    {
        var renderer = EspeakRenderer.FindInstalled();
        if (renderer is null) return; // espeak-ng is optional; without it speech is silent

        foreach (var text in new[] { "-v en --stdout", "Dijo \"hola\" y 'adiós'", string.Join(" ", Enumerable.Repeat("hola", 2000)) })
        {
            var wav = renderer.RenderAsync(text, "es", CancellationToken.None).GetAwaiter().GetResult();
            Assert.NotNull(wav);
            var clip = WavBytes.ToClip(wav!, "voz")!;
            // Allows 5 to 100 characters a second: the longest text has 9,999 characters, so its
            // clip must last between about 100 and 2000 seconds.
            Assert.InRange(clip.length, text.Length / 100f, text.Length / 5f);
            Assert.Equal(WavBytes.Seconds(wav!), clip.length, 2);
        }
    }

    [Fact]
    public void PipedWavHeaderIsMendedToWhatArrived()
    {
        // A 44-byte header followed by 100 bytes of samples.
        var wav = new byte[44 + 100];
        "RIFF"u8.CopyTo(wav);
        // A program writing to a pipe cannot go back to fill in the sizes, so this one and the
        // data size below are placeholders far beyond what arrived.
        BitConverter.GetBytes(-1).CopyTo(wav, 4);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BitConverter.GetBytes(16).CopyTo(wav, 16);
        BitConverter.GetBytes((short)1).CopyTo(wav, 20);
        BitConverter.GetBytes((short)1).CopyTo(wav, 22);
        BitConverter.GetBytes(100).CopyTo(wav, 24);
        BitConverter.GetBytes(200).CopyTo(wav, 28);
        "data"u8.CopyTo(wav.AsSpan(36));
        BitConverter.GetBytes(0x7FFFFFFF).CopyTo(wav, 40);

        var mended = WavBytes.Mend(wav)!;

        Assert.Equal(100, BitConverter.ToInt32(mended, 40));
        // The RIFF size leaves out its own first 8 bytes: 144 - 8 = 136.
        Assert.Equal(136, BitConverter.ToInt32(mended, 4));
        // 100 data bytes at 200 bytes a second last half a second.
        Assert.Equal(0.5, WavBytes.Seconds(mended), 3);
        // Ten bytes cannot hold a header, so there is nothing to mend.
        Assert.Null(WavBytes.Mend(new byte[10]));
    }
}
