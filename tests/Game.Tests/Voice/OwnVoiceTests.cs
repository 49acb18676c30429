/*
 * Runs the recording feature from the button taps to the files on disk, with each test building
 * its own VoiceGame whose temporary folders go when it is disposed. RecordedZeroToFive gives most
 * tests their start: clips 0 to 5 recorded, panel closed, catalogue showing. From there
 * CycleToOwnVoice or the language panel switches our voice on, level taps make the game speak, and
 * the newest entries of Played show which clip was chosen. Screens must be closed again before the
 * catalogue is tapped, and WaitForPage or ToCatalogue must follow a language change, because the
 * page is rebuilt over several frames.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Voice;

/// <summary>
/// "Our voice" end to end in the headless game: prepared takes recorded from the grown-ups' panel
/// become levelled clips in the data folder, the flag cycle and the language panel offer them, the
/// game speaks them ("Voice/3") and the fallback where nothing is recorded, and deleting undoes it all.
/// </summary>
public class OwnVoiceTests
{
    /// <summary>
    /// In sorted order, since the file listing is sorted before it is compared with these names.
    /// </summary>
    static readonly string[] FirstSix = ["0", "1", "2", "3", "4", "5"];

    /// <summary>
    /// Peaks rise by 5 dB a clip, from -40 dB for 0 to -15 dB for 5, so clips of equal loudness can
    /// only come from levelling. The caller disposes the game.
    /// </summary>
    static VoiceGame RecordedZeroToFive(string system = "en")
    {
        var g = new VoiceGame(system);
        // Takes at different levels, with silence around them: the kept clips must not show it.
        for (var n = 0; n <= 5; n++) g.PrepareTake(n.ToString(), peakDb: -40 + 5 * n);
        // The takes must be in place by now: recording 0 to 5 plays the prepared file of each
        // number.
        g.RecordFirst(6);
        return g;
    }

    /// <summary>Presses the flag button until our voice speaks; how many presses it took.</summary>
    static int CycleToOwnVoice(VoiceGame g)
    {
        // Six presses are one full turn: five languages and our voice. A result of 0 means that
        // the whole turn never reached it.
        for (var press = 1; press <= 6; press++)
        {
            g.Game.Run("tap NewChangeLng");
            // The press starts a rebuild of the page, so the next press waits until that is
            // finished.
            g.WaitForPage();
            if (g.Gm.OwnVoice.Active) return press;
        }
        return 0;
    }

    [Fact]
    public void Recording_0_to_5_keeps_six_trimmed_levelled_clips_in_the_data_folder()
    {
        using var g = RecordedZeroToFive();

        // The order in which a folder lists its files is not guaranteed, hence the sort.
        var files = Directory.GetFiles(g.VoiceFolder).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(FirstSix.Select(n => n + ".wav").ToArray(), files);
        foreach (var n in FirstSix)
        {
            var kept = WavCodec.Read(File.ReadAllBytes(Path.Combine(g.VoiceFolder, n + ".wav")))!;
            // 0.5 s of speech in 1.5 s of take: the silence before and after is gone, the speech kept.
            Assert.InRange(kept.Seconds, 0.45, 0.6);
            // One narrow range for all six, although the takes were up to 25 dB apart.
            Assert.InRange(Loudness.Spoken(kept.Samples, kept.SampleRate), -22.0, -21.0);
            // -1 dBFS is an amplitude of about 0.891, so 0.9 leaves a little room for rounding.
            Assert.True(kept.Samples.Max(Math.Abs) <= 0.9f, "a peak over -1 dBFS");
        }
        Assert.Contains("записан голос 5", g.Game.Logs);
        Assert.Equal("Our voice: recorded 6", g.Game.LabelText("VoiceStatus"));
    }

    [Fact]
    public void The_flag_cycle_offers_our_voice_and_item_3_says_the_recording_item_7_the_fallback()
    {
        using var g = RecordedZeroToFive();
        // After the five languages, wherever the cycle stood.
        Assert.InRange(CycleToOwnVoice(g), 1, 6);
        Assert.Equal(gamemanager.OwnVoicePlace, g.Gm.lngchetchik);
        Assert.True(g.Shown("OwnVoiceMark"));
        // The setting may be written several times in a run; the last record is what a restart
        // would find.
        Assert.Equal("6", g.Game.Records("setting").Last(r => r.Get("key") == "voice").Get("value"));

        g.Game.Run("tap Level3", "frames 2");
        // The newest play on the channel, so earlier sounds do not matter.
        Assert.Equal("Voice/3", g.Played("audio_src")[^1]);
        g.Game.Run("tap Level7", "frames 2");
        // No recording of 7: the fallback voice, with nothing stored the interface language's (English).
        Assert.Equal("Music/7_en", g.Played("audio_src")[^1]);

        // One more press: back to the first language, and the shipped voice again.
        g.Game.Run("tap NewChangeLng");
        g.WaitForPage();
        g.Game.Run("tap Level3", "frames 2");
        Assert.False(g.Gm.OwnVoice.Active);
        Assert.False(g.Shown("OwnVoiceMark"));
        Assert.Equal("Music/3", g.Played("audio_src")[^1]);
    }

    [Fact]
    public void The_fallback_can_be_another_language_and_the_language_panel_offers_our_voice()
    {
        using var g = RecordedZeroToFive();
        g.OpenPanel();
        g.Game.Run("tap RecordVoice", "frames 1");
        Assert.Equal("Otherwise: English", g.Game.LabelText("VoiceFallbackCaption"));
        g.Game.Run("tap VoiceFallback", "frames 1");
        Assert.Equal("Otherwise: Deutsch", g.Game.LabelText("VoiceFallbackCaption"));
        // Unwinds what was opened: the recording screen by its own button, then the panel and the
        // exit screen beneath it by the back key.
        g.Game.Run("tap Hide:Pn_Voice", "frames 1", "key Escape", "frames 1", "key Escape", "frames 1");

        g.Game.Run("tap ShowLng", "frames 1");
        Assert.True(g.Shown("ChangeLng:own"));
        g.Game.Run("tap ChangeLng:own");
        // Choosing in the language panel leads to the game choice, which has to be passed before
        // levels can be tapped.
        g.ToCatalogue();
        Assert.True(g.Gm.OwnVoice.Active);
        // The German 7 is supplied before it is asked for, so that the fallback has a clip to
        // play.
        g.Content.WithClips(0.5, "Music/7_de");
        g.Game.Run("tap Level7", "frames 2", "tap Level2", "frames 2");
        // The last two plays in order: 7 was not recorded and falls back to German, 2 was
        // recorded.
        Assert.Equal(["Music/7_de", "Voice/2"], g.Played("audio_src")[^2..]);
    }

    [Fact]
    public void A_new_fallback_while_our_voice_speaks_takes_over_what_is_not_recorded()
    {
        // Here our voice is already active when the fallback changes, and no language is chosen
        // afterwards, so the change has to take effect by itself.
        using var g = RecordedZeroToFive();
        CycleToOwnVoice(g);
        g.OpenPanel();
        g.Game.Run("tap RecordVoice", "frames 1", "tap VoiceFallback", "frames 1", "tap Hide:Pn_Voice", "frames 1",
            "key Escape", "frames 1", "key Escape", "frames 1");
        g.Content.WithClips(0.5, "Music/7_de");
        g.Game.Run("tap Level7", "frames 2", "tap Level3", "frames 2");
        Assert.Equal(["Music/7_de", "Voice/3"], g.Played("audio_src")[^2..]);
        // One step on from English is Deutsch, which is stored as 3.
        Assert.Equal("3", g.Game.Records("setting").Last(r => r.Get("key") == "voiceFallback").Get("value"));
    }

    [Fact]
    public void A_restart_with_our_voice_stored_speaks_it_again()
    {
        using var g = RecordedZeroToFive();
        CycleToOwnVoice(g);
        // The second game shares the settings and content folders but does not own them. It is
        // disposed first, as the later using, and the first game then removes the folders.
        using var again = g.Restart();
        again.Gm.StartButton();
        again.ToCatalogue();
        Assert.True(again.Gm.OwnVoice.Active);
        again.Game.Run("tap Level4", "frames 2");
        Assert.Equal("Voice/4", again.Played("audio_src")[^1]);
    }

    [Fact]
    public void Delete_removes_the_files_and_the_cycle_is_as_before()
    {
        using var g = RecordedZeroToFive();
        CycleToOwnVoice(g);
        g.OpenPanel();
        g.Game.Run("tap DeleteVoice", "frames 2");
        // Passes whether the folder is gone or merely empty.
        Assert.False(Directory.Exists(g.VoiceFolder) && Directory.EnumerateFiles(g.VoiceFolder).Any());
        Assert.Equal("Our voice is deleted.", g.Game.LabelText("VoiceStatus"));
        Assert.False(g.Gm.OwnVoice.Active);
        g.Game.Run("key Escape", "frames 1", "key Escape", "frames 1");

        // Five places again: five presses come back to where they started, our voice never among them.
        var start = g.Gm.lngchetchik;
        // Collects the language after each press: five different ones and a return to the start
        // prove that the cycle has exactly five places.
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            g.Game.Run("tap NewChangeLng");
            g.WaitForPage();
            Assert.False(g.Gm.OwnVoice.Active);
            seen.Add(g.Gm.lng);
        }
        Assert.Equal(start, g.Gm.lngchetchik);
        Assert.Equal(5, seen.Distinct().Count());
        g.Game.Run("tap ShowLng", "frames 1");
        Assert.False(g.Shown("ChangeLng:own"));
        // Picks English by name, so the clip expected below does not depend on where the cycle
        // stopped.
        g.Game.Run("tap ChangeLng:en");
        g.ToCatalogue();
        g.Game.Run("tap Level3", "frames 2");
        Assert.Equal("Music/3_en", g.Played("audio_src")[^1]);
        // The stored choice is a language again, not our voice.
        Assert.NotEqual("6", g.Game.Records("setting").Last(r => r.Get("key") == "voice").Get("value"));
    }

    [Theory]
    [InlineData("en", "No microphone: recording is not possible.")]
    [InlineData("ru", "Микрофона нет: записать голос нельзя.")]
    public void Without_a_capture_device_the_panel_says_so_in_one_line_and_the_game_plays_on(string system, string line)
    {
        // Without a microphone the harness gets no capture device at all, rather than one with no
        // takes.
        using var g = new VoiceGame(system, microphone: false);
        g.OpenPanel();
        Assert.Equal(line, g.Game.LabelText("VoiceStatus"));
        g.Game.Run("tap RecordVoice", "frames 1");
        Assert.False(g.Shown("Pn_Voice"));
        // Delete is pressed with nothing recorded, and the two back keys must still lead out to
        // the catalogue.
        g.Game.Run("tap DeleteVoice", "frames 1", "key Escape", "frames 1", "key Escape", "frames 1");

        // The catalogue, the flag cycle and the language panel are as they were.
        g.Game.Run("tap Level3", "frames 2");
        // Matching the start accepts both the bare Music/3 and a name with a language ending, such
        // as Music/3_en.
        Assert.StartsWith("Music/3", g.Played("audio_src")[^1]);
        for (var i = 0; i < 5; i++)
        {
            g.Game.Run("tap NewChangeLng");
            g.WaitForPage();
        }
        Assert.False(g.Gm.OwnVoice.Active);
        g.Game.Run("tap ShowLng", "frames 1");
        Assert.False(g.Shown("ChangeLng:own"));
    }

    [Fact]
    public void The_back_key_mid_take_keeps_the_take_and_goes_back_to_the_panel()
    {
        using var g = new VoiceGame();
        g.PrepareTake("0");
        g.OpenPanel();
        // Escape comes while the take is still running: it ends and keeps the take and closes only
        // the recording screen, so the panel below is still open.
        g.Game.Run("tap RecordVoice", "frames 1", "tap VoiceRecord", "frames 5", "key Escape", "frames 2");
        Assert.False(g.Shown("Pn_Voice"));
        Assert.True(g.Shown("Pn_GrownUps"));
        Assert.True(File.Exists(Path.Combine(g.VoiceFolder, "0.wav")));
        Assert.Equal("Our voice: recorded 1", g.Game.LabelText("VoiceStatus"));
    }

    [Fact]
    public void A_forgotten_stop_ends_the_take_after_10_seconds_and_keeps_it()
    {
        using var g = new VoiceGame();
        // The take lasts 14.4 s, longer than the limit, so it is the limit and not the end of the
        // sound that stops it.
        g.PrepareTake("0", before: 0.2, speech: 14, after: 0.2, peakDb: -20);
        g.OpenPanel();
        // 9.9 s is just short of the limit and the button still reads Stop; 0.2 s more passes 10 s
        // and it reads Record again.
        g.Game.Run("tap RecordVoice", "frames 1", "tap VoiceRecord", "wait 9.9");
        Assert.Equal("Stop", g.Game.LabelText("VoiceRecordCaption"));
        g.Game.Run("wait 0.2");
        Assert.Equal("Record", g.Game.LabelText("VoiceRecordCaption"));
        Assert.Equal("Kept. Listen, record again, or go on.", g.Game.LabelText("VoiceHint"));
        Assert.True(File.Exists(Path.Combine(g.VoiceFolder, "0.wav")));
    }

    [Fact]
    public void A_silent_take_keeps_nothing_and_says_so()
    {
        using var g = new VoiceGame();
        // One second of pure zeros, written directly because PrepareTake would add faint noise and
        // a voice.
        File.WriteAllBytes(Path.Combine(g.Takes, "0.wav"), WavCodec.Write(new WavSound(new float[VoiceGame.Rate], VoiceGame.Rate)));
        g.OpenPanel();
        g.Game.Run("tap RecordVoice", "frames 1", "tap VoiceRecord", "frames 5", "tap VoiceRecord", "frames 1");
        Assert.Equal("Nothing was heard: try again, a little louder.", g.Game.LabelText("VoiceHint"));
        Assert.False(Directory.Exists(g.VoiceFolder) && Directory.EnumerateFiles(g.VoiceFolder).Any());
        Assert.False(g.Gm.OwnVoice.Available);
    }

    [Fact]
    public void The_screen_shows_the_number_big_meters_the_take_plays_it_back_and_goes_on_to_the_prompts()
    {
        using var g = new VoiceGame("ru");
        // A single take filed under AnyClip serves both clips recorded below, 0 and gde, so their
        // different lengths come from the game's own limits.
        g.PrepareTake(FileCaptureDevice.AnyClip, before: 0.1, speech: 1.6, after: 0.1, peakDb: -12);
        g.OpenPanel();
        g.Game.Run("tap RecordVoice", "frames 1");
        Assert.Equal("0", g.Game.LabelText("VoiceShown"));
        Assert.Equal("1 / 111", g.Game.LabelText("VoiceProgress"));
        // The take opens with 0.1 s of near silence, so some frames pass before the meter is read.
        g.Game.Run("tap VoiceRecord", "frames 20");
        Assert.Equal("Стоп", g.Game.LabelText("VoiceRecordCaption"));
        Assert.True(g.Game.Object("VoiceLevel").Size.X > 0, "the meter did not move");
        // The second tap on VoiceRecord ends the take; listening then plays the kept clip on
        // music_src, not on the audio_src that levels use.
        g.Game.Run("tap VoiceRecord", "frames 1", "tap VoiceListen", "frames 1");
        Assert.Equal("Voice/0", g.Played("music_src")[^1]);
        // 1.6 s said: cut where the game stops waiting for a number (1.2 s), fading out.
        var kept = WavCodec.Read(File.ReadAllBytes(Path.Combine(g.VoiceFolder, "0.wav")))!;
        Assert.InRange(kept.Seconds, 1.19, 1.21);
        Assert.True(Math.Abs(kept.Samples[^1]) < 1e-3, "the cut does not fade");

        // The screen stands on the first clip, 0. Numbers 0 to 20 fill the first 21 places, so 21
        // steps reach the first prompt.
        for (var i = 0; i < 21; i++) g.Game.Run("tap VoiceNext");
        Assert.Equal("Где…", g.Game.LabelText("VoiceShown"));
        g.Game.Run("tap VoiceRecord", "frames 5", "tap VoiceRecord", "frames 1");
        var whereIs = WavCodec.Read(File.ReadAllBytes(Path.Combine(g.VoiceFolder, "gde.wav")))!;
        // The same 1.6 s of speech is cut at 0.8 s here, a shorter limit than the 1.2 s a number
        // gets.
        Assert.InRange(whereIs.Seconds, 0.79, 0.81);
        // Ten steps pass the ten prompts and arrive at 21, where the hint says that the rest is
        // optional.
        for (var i = 0; i < 10; i++) g.Game.Run("tap VoiceNext");
        Assert.Equal("21", g.Game.LabelText("VoiceShown"));
        Assert.Equal("Можно продолжить до 100 или закрыть.", g.Game.LabelText("VoiceHint"));
    }
}
