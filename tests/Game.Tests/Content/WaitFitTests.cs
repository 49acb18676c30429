using BalloonNumbers.Game.Tests.Practice;

namespace BalloonNumbers.Game.Tests.Content;

/// <summary>
/// The practice says an example word by word on one channel, each word a fixed wait after the one
/// before: a clip longer than its wait would be cut by the next. The waits are read from what the
/// game does; the shipped clips must fit them, and the promises made for them.
/// </summary>
public class WaitFitTests
{
    enum Word { Number, Plus, Minus }

    // The promises: a number 0 to 20 within 0.86 s, "plus" within 0.6 s, "minus" within 0.65 s.
    static readonly Dictionary<Word, double> Promised = new() { [Word.Number] = 0.86, [Word.Plus] = 0.6, [Word.Minus] = 0.65 };

    const int HighestPracticeNumber = 20;

    static readonly Dictionary<string, Word> Words = BuildWords();

    static Dictionary<string, Word> BuildWords()
    {
        var words = new Dictionary<string, Word>(StringComparer.Ordinal);
        foreach (var language in VoiceLanguages.Cycle)
        {
            for (var n = 0; n < ContentManifest.ItemCount; n++) words[ContentManifest.NumberClip(n, language.Suffix)] = Word.Number;
            if (language.SignWord(PracticeVoice.Plus) is { } plus) words["Music/" + plus] = Word.Plus;
            if (language.SignWord(PracticeVoice.Minus) is { } minus) words["Music/" + minus] = Word.Minus;
        }
        return words;
    }

    /// <summary>
    /// In every voice language an addition and a subtraction are built: the shortest time the game
    /// leaves after each kind of word before the next clip on that channel, and every clip that the
    /// next one started before it ended.
    /// </summary>
    static (Dictionary<Word, double> Waits, List<string> Cut) WaitsTheGameLeaves()
    {
        var store = ShippedContent.Resources;
        var waits = new Dictionary<Word, double>();
        var cut = new List<string>();
        foreach (var language in VoiceLanguages.Cycle)
            foreach (var (kind, first, second) in new[] { (1, 2, 8), (2, 9, 6), (1, 14, 3), (2, 17, 4) })
            {
                // A game of its own for each example: each is the first of its run.
                using var practice = new PracticeGame(voice: language.Code);
                var mark = practice.Mark;
                practice.Exercise(kind, first, second);
                practice.WaitForAnswers();
                var played = practice.PlayedSince(mark, "music_src");
                for (var i = 0; i + 1 < played.Count; i++)
                {
                    var (time, clip) = played[i];
                    var gap = played[i + 1].Time - time;
                    if (store.LoadClip(clip)!.Length > gap) cut.Add($"{clip} ({store.LoadClip(clip)!.Length:0.000} s) cut by {played[i + 1].Clip} after {gap:0.000} s ({language.Code})");
                    if (Words.TryGetValue(clip, out var word)) waits[word] = Math.Min(waits.GetValueOrDefault(word, double.MaxValue), gap);
                }
            }
        return (waits, cut);
    }

    [Fact]
    public void Every_word_a_fixed_wait_follows_fits_that_wait_and_its_promise()
    {
        var (waits, cut) = WaitsTheGameLeaves();
        Assert.Empty(cut);
        Assert.Equal(Promised.Keys.Order(), waits.Keys.Order());
        // The game's waits are the promised ones, up to the frame on which the next word starts.
        Assert.All(Promised, p => Assert.InRange(waits[p.Key], p.Value - 1e-6, p.Value + 1 / 60.0 + 1e-6));

        var store = ShippedContent.Resources;
        var tooLong = new List<string>();
        var checkedClips = 0;
        foreach (var (clip, word) in Words)
        {
            if (word == Word.Number && int.Parse(clip["Music/".Length..].Split('_')[0], System.Globalization.CultureInfo.InvariantCulture) > HighestPracticeNumber) continue;
            checkedClips++;
            var length = store.LoadClip(clip)!.Length;
            var limit = Math.Min(waits[word], Promised[word]);
            if (length > limit) tooLong.Add($"{clip} lasts {length:0.000} s, {limit} s allowed");
        }
        Assert.True(tooLong.Count == 0, string.Join("; ", tooLong));
        // 21 numbers in five languages, and the plus and minus words of the three languages that say them.
        Assert.Equal(21 * 5 + 3 + 3, checkedClips);
    }
}
