using Vellicrust.Platform;

namespace Vellicrust.Audio.Music;

/// <summary>
/// Plays a track's notes into samples a little at a time, as they are read: only a short mixing window is held
/// (one chunk and the ringing of notes into the next few seconds), never the track. Looping, the notes still
/// ringing at the end carry on over the top of the next pass, so the loop point is seamless.
/// </summary>
public sealed class MusicStream : IPcmReader
{
    /// <summary>Samples mixed at a time.</summary>
    public const int CHUNK = 2048;
    /// <summary>The longest a note may ring past its start: the longest melody note with its release, and room to spare.</summary>
    public const double RING_SECONDS = 3.0;

    private readonly ScheduledTone[] tones;
    private readonly long trackSamples;
    private readonly bool loop;
    private readonly float gain;
    private readonly SampleBuffer window;
    private readonly int sampleRate;
    private long chunkStart;
    private int nextTone;
    private int ready, readAt;
    private bool ending;
    private bool over;

    public MusicStream(Composition song, bool loop, float gain, int sampleRate = MusicRenderer.SAMPLE_RATE)
    {
        var schedule = new ToneSchedule(sampleRate);
        MusicRenderer.Schedule(song, schedule);
        tones = schedule.ToSortedArray();
        trackSamples = (long)Math.Round(song.Seconds * sampleRate);
        this.loop = loop;
        this.gain = gain;
        this.sampleRate = sampleRate;
        window = new SampleBuffer((CHUNK + (int)Math.Ceiling(RING_SECONDS * sampleRate)) / (double)sampleRate, sampleRate);
    }

    /// <summary>Samples in one pass of the track.</summary>
    public long lengthSamples => trackSamples;

    public int Read(Span<short> destination)
    {
        int written = 0;
        while (written < destination.Length)
        {
            if (ready == 0 && !MixNext()) break;
            int count = Math.Min(ready, destination.Length - written);
            var samples = window.samples;
            for (int i = 0; i < count; i++)
                destination[written + i] = (short)MathF.Round(Mastering.SoftLimit(samples[readAt + i] * gain) * short.MaxValue);
            written += count;
            readAt += count;
            ready -= count;
        }
        return written;
    }

    /// <summary>Mixes the next chunk into the window; false once a track played once has rung out.</summary>
    private bool MixNext()
    {
        if (over) return false;
        var samples = window.samples;
        if (readAt > 0)
        {
            // The chunk just read leaves; what still rings moves to the front.
            Array.Copy(samples, readAt, samples, 0, samples.Length - readAt);
            Array.Clear(samples, samples.Length - readAt, readAt);
            readAt = 0;
        }
        if (ending)
        {
            // Played once: let the last notes ring out, up to the last sample that can be heard.
            int last = samples.Length - 1;
            while (last >= 0 && MathF.Abs(samples[last]) < 1e-4f) last--;
            ready = last + 1;
            over = true;
            return ready > 0;
        }
        if (chunkStart >= trackSamples)
        {
            if (!loop)
            {
                ending = true;
                return MixNext();
            }
            chunkStart -= trackSamples;
            nextTone = 0;
        }
        int length = (int)Math.Min(CHUNK, trackSamples - chunkStart);
        while (nextTone < tones.Length && tones[nextTone].startSample < chunkStart + length)
        {
            ScheduledTone tone = tones[nextTone++];
            window.Add(tone.tone, (tone.startSample - chunkStart) / (double)sampleRate);
        }
        chunkStart += length;
        ready = length;
        return true;
    }
}
