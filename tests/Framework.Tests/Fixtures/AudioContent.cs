/*
 * Builds the sound table and matching clip files for audio tests, and reads back what the null
 * audio backend recorded. Write must fill the content before the sounds are loaded; PlaysOf then
 * counts plays by clip name.
 */
using Engine.Audio;
using Framework.Tests.Support;

namespace Framework.Tests.Fixtures;

/// <summary>A sound table of one-second clips (two seconds for the music), one clip file per row.</summary>
public static class AudioContent
{
    static object Row(string id, int type, string interval = "", float seconds = 1f) =>
        new { id, des = "", type, path = "audio/" + id, volume = 0.5f, interval };

    /// <summary>
    /// The length beside each row is not part of the table; it sets how long the written clip file
    /// is.
    /// </summary>
    public static readonly (object row, float seconds)[] Rows =
    [
        (Row("multi", 2), 1f),
        (Row("multi_p", 2, "0.5p"), 1f),
        (Row("multi_s", 2, "2s"), 1f),
        (Row("multi_abc", 2, "abc"), 1f),
        (Row("normal", 3), 1f),
        (Row("bgm", 1), 2f),
        (Row("untyped", 0), 1f),
    ];

    public static TempContent Write(TempContent content)
    {
        content.Table("tbaudio", Rows.Select(r => r.row).ToArray());
        // Rows are anonymous objects held as object, so dynamic is needed to read path; using the
        // same path keeps table and file in step.
        foreach (var (row, seconds) in Rows) content.Wav(((dynamic)row).path, seconds);
        return content;
    }

    /// <summary>
    /// The cast throws if a different backend is installed.
    /// </summary>
    public static NullAudioBackend Backend => (NullAudioBackend)AudioDevice.Backend;

    public static int PlaysOf(string sClip) => Backend.Plays.Count(p => p.Clip.Name == sClip);
}
