namespace PlayTown.Game.Sounds;

/// <summary>
/// A tiny note language for tunes: notes separated by spaces, each a note name with an optional
/// length in beats after a colon ("C5", "G4:2", "E5:0.5"); "r" is a rest; "C4+E4+G4:2" is a chord.
/// Drum lines are step patterns: 'x' a hit, 'o' a soft hit, anything else a rest.
/// </summary>
public static class Melody
{
    public readonly record struct Note(float Beat, float Beats, float[] Freqs);

    public static List<Note> Parse(string notes)
    {
        var result = new List<Note>();
        float beat = 0f;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            float beats = parts.Length > 1
                ? float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)
                : 1f;
            if (parts[0] is not ("r" or "-"))
                result.Add(new Note(beat, beats, parts[0].Split('+').Select(Pitch.Hz).ToArray()));
            beat += beats;
        }
        return result;
    }

    /// <summary>Total length of a line in beats, rests included.</summary>
    public static float Beats(string notes) =>
        notes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Sum(t => t.Contains(':')
                ? float.Parse(t[(t.IndexOf(':') + 1)..], System.Globalization.CultureInfo.InvariantCulture)
                : 1f);

    /// <summary>
    /// Plays a line with an instrument (a tone whose pitch and timing are replaced per note).
    /// <paramref name="gate"/> is the share of each note's length that it is held.
    /// </summary>
    public static SynthBuffer Play(this SynthBuffer buffer, string notes, float bpm, Tone instrument,
        float startBeat = 0f, float gate = 0.85f, int times = 1)
    {
        float spb = 60f / bpm;
        var parsed = Parse(notes);
        float lineBeats = Beats(notes);
        float sweepRatio = instrument.FreqEnd > 0f ? instrument.FreqEnd / instrument.Freq : 0f;
        for (int r = 0; r < times; r++)
        {
            foreach (var note in parsed)
            {
                foreach (float hz in note.Freqs)
                {
                    buffer.Add(instrument with
                    {
                        Start = (startBeat + r * lineBeats + note.Beat) * spb,
                        Hold = note.Beats * spb * gate,
                        Freq = hz,
                        FreqEnd = hz * sweepRatio,
                        Seed = instrument.Seed + (int)(note.Beat * 16) + r * 997,
                    });
                }
            }
        }
        return buffer;
    }

    /// <summary>Plays a step pattern with a drum tone; each step lasts <paramref name="stepBeats"/>.</summary>
    public static SynthBuffer Drums(this SynthBuffer buffer, string pattern, float bpm, Tone hit,
        float stepBeats = 0.5f, float startBeat = 0f, int times = 1)
    {
        float spb = 60f / bpm;
        int steps = pattern.Length;
        for (int r = 0; r < times; r++)
        {
            for (int i = 0; i < steps; i++)
            {
                char c = pattern[i];
                if (c is not ('x' or 'o')) continue;
                buffer.Add(hit with
                {
                    Start = (startBeat + (r * steps + i) * stepBeats) * spb,
                    Gain = c == 'x' ? hit.Gain : hit.Gain * 0.5f,
                    Seed = hit.Seed + r * steps + i,
                });
            }
        }
        return buffer;
    }
}
