/*
 * Checks how audio sources keep time and how clip lengths are read from sound files. The host
 * advances in fixed steps, so playback positions can be compared with exact sums of the time run.
 * Source makes clips of a chosen length for the playback tests, while Wav and Ogg write just
 * enough of each format for a length to be worked out from the headers.
 */
namespace CasualQuiz.Tests.Platform;

public class AudioTimingTests : IDisposable
{
    /// <summary>
    /// The times run below are multiples of this step, for example 0.35 s is seven frames.
    /// </summary>
    private readonly HeadlessHost _host = new(step: 0.05f);

    public void Dispose() => _host.Dispose();

    private static AudioSource Source(float seconds, bool loop = false)
    {
        var src = new GameObject("Speaker").AddComponent<AudioSource>();
        // Off, so that a source sounds only when a test starts it.
        src.playOnAwake = false;
        // At 1000 samples a second one sample is one millisecond: 0.5 s gives 500 samples.
        src.clip = AudioClip.Create("tone", (int)(seconds * 1000), 1, 1000, false);
        src.loop = loop;
        return src;
    }

    [Fact]
    public void AClipPlaysForItsLengthInRealTimeHeldByTheListenersPause()
    {
        var src = Source(1f);
        src.Play();
        // Stops scaled game time. The clip must still advance, since it follows real time.
        Time.timeScale = 0f;
        _host.RunSeconds(0.5f);
        Assert.True(src.isPlaying);
        Assert.Equal(0.5f, src.time, 2);

        AudioListener.pause = true;
        _host.RunSeconds(2f);
        // The listener's pause freezes the position but leaves isPlaying true, unlike Pause on the
        // source itself.
        Assert.True(src.isPlaying);
        Assert.Equal(0.5f, src.time, 2);
        AudioListener.pause = false;

        // Reaches 0.5 + 0.4 = 0.9 s of the 1 s clip. The next 0.15 s makes 1.05 s and passes the
        // end.
        _host.RunSeconds(0.4f);
        Assert.True(src.isPlaying);
        _host.RunSeconds(0.15f);
        Assert.False(src.isPlaying);
        Time.timeScale = 1f;
    }

    [Fact]
    public void LoopsPauseStopAndOneShots()
    {
        var music = Source(0.5f, loop: true);
        music.Play();
        _host.RunSeconds(1.2f);
        Assert.True(music.isPlaying);
        // 1.2 s is two full rounds of 0.5 s and 0.2 s into the third.
        Assert.Equal(0.2f, music.time, 2);
        music.Pause();
        Assert.False(music.isPlaying);
        _host.RunSeconds(1f);
        music.UnPause();
        Assert.Equal(0.2f, music.time, 2);
        music.Stop();
        Assert.False(music.isPlaying);

        var sfx = Source(5f);
        // A one-shot runs for its own clip's 300 ms, not the source's 5 s, and counts as playing
        // meanwhile.
        sfx.PlayOneShot(AudioClip.Create("blip", 300, 1, 1000, false), 0.5f);
        Assert.True(sfx.isPlaying);
        _host.RunSeconds(0.35f);
        Assert.False(sfx.isPlaying);

        sfx.playOnAwake = true;
        // Enabling again starts a source with playOnAwake set, so the flag matters beyond
        // creation.
        sfx.enabled = false;
        sfx.enabled = true;
        Assert.True(sfx.isPlaying);
        sfx.gameObject.SetActive(false);
        Assert.False(sfx.isPlaying);
    }

    [Fact]
    public void LengthsComeFromWavAndOggHeaders()
    {
        var dir = Path.Combine(_host.CachePath, "sounds");
        Directory.CreateDirectory(dir);
        var wav = Path.Combine(dir, "beep.wav");
        // 5512 / 22050 is 0.24998 s, which equals 0.25 at three decimals.
        File.WriteAllBytes(wav, Wav(rate: 22050, channels: 2, frames: 5512));
        var ogg = Path.Combine(dir, "song.ogg");
        File.WriteAllBytes(ogg, Ogg(rate: 44100, channels: 2, lastGranule: 44100 * 3 + 22050));
        File.WriteAllBytes(Path.Combine(dir, "bad.wav"), new byte[] { 1, 2, 3 });

        var w = AudioClip.FromFile(wav)!;
        Assert.Equal((22050, 2), (w.frequency, w.channels));
        Assert.Equal(0.25f, w.length, 3);
        var o = AudioClip.FromFile(ogg)!;
        Assert.Equal(3.5f, o.length, 3);
        Assert.Equal(AudioClipLoadType.DecompressOnLoad, o.loadType);
        // Three bytes cannot hold a header. The result is null, not an exception.
        Assert.Null(AudioClip.FromFile(Path.Combine(dir, "bad.wav")));
        // Resource names are relative to this folder and have no extension, so "sounds/beep" finds
        // beep.wav.
        Application.assetsPath = _host.CachePath;
        Assert.Equal(0.25f, Resources.Load<AudioClip>("sounds/beep")!.length, 3);
    }

    private static byte[] Wav(int rate, int channels, int frames)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // 16-bit samples take two bytes per channel: 5512 × 2 × 2 = 22048. The RIFF size adds 36
        // for the header bytes that follow the size field.
        int data = frames * channels * 2;
        w.Write("RIFF"u8.ToArray()); w.Write(36 + data); w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray()); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        w.Write(rate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        w.Write("data"u8.ToArray()); w.Write(data); w.Write(new byte[data]);
        return ms.ToArray();
    }

    /// <summary>A first page carrying the identification header and a last page with the final granule position.</summary>
    private static byte[] Ogg(int rate, int channels, long lastGranule)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // Writes one page with a single segment, whose length is one byte, so a body must stay
        // under 255 bytes. The checksum is left at zero, so a reader that verifies it would reject
        // these pages.
        void Page(long granule, byte[] body)
        {
            w.Write("OggS"u8.ToArray()); w.Write((byte)0); w.Write((byte)0); w.Write(granule);
            w.Write(1); w.Write(0); w.Write(0); w.Write((byte)1); w.Write((byte)body.Length); w.Write(body);
        }
        var id = new List<byte> { 1 };
        id.AddRange("vorbis"u8.ToArray());
        id.AddRange(BitConverter.GetBytes(0));
        id.Add((byte)channels);
        id.AddRange(BitConverter.GetBytes(rate));
        id.AddRange(new byte[14]);
        Page(0, id.ToArray());
        // A middle page with half the final position: a reader that stopped here would report 1.75
        // s and not 3.5 s.
        Page(lastGranule / 2, new byte[40]);
        Page(lastGranule, new byte[40]);
        return ms.ToArray();
    }
}
