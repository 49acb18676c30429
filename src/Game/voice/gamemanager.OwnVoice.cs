using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>The manager's ties to "Our voice": its place after the five languages in the flag cycle and on the language panel.</summary>
public partial class gamemanager
{
    /// <summary>The family's recordings and whether they speak now.</summary>
    public OwnVoice OwnVoice => _ownVoice ??= new OwnVoice(this, Platform.Voice);
    OwnVoice? _ownVoice;
    /// <summary>Scene: the recording screen.</summary>
    public VoiceRecorder? VoiceScreen;
    /// <summary>Scene: the small "ours" mark on the flag button while our voice speaks.</summary>
    public GameObject? OwnVoiceMark;
    /// <summary>Scene: the language panel's "Our voice" tile, there once a number is recorded.</summary>
    public GameObject? OwnVoiceTile;

    /// <summary>The place of our voice in the flag cycle, after the five languages.</summary>
    public const int OwnVoicePlace = 5;

    /// <summary>Places in the flag cycle: the five languages, and our voice once a number is recorded.</summary>
    int CyclePlaces => OwnVoice.Available ? OwnVoicePlace + 1 : OwnVoicePlace;

    bool RemembersOwnVoice => Settings.GetInt(VoiceKey) == OwnVoice.SettingValue && OwnVoice.Available;

    /// <summary>The language panel's tile: our voice, with the fallback language's sounds and texts where nothing is recorded.</summary>
    public void ChooseOwnVoice()
    {
        var fallback = OwnVoice.Fallback;
        Choose(fallback.Code);
        TakeOwnVoice(fallback);
    }

    /// <summary>Our voice speaks from now on, and is remembered.</summary>
    void TakeOwnVoice(VoiceLanguage fallback)
    {
        OwnVoice.Active = true;
        lngchetchik = OwnVoicePlace;
        lng = fallback.Code;
        OwnVoiceMark?.SetActive(true);
        if (Settings.GetInt(VoiceKey) != OwnVoice.SettingValue) Settings.SetInt(VoiceKey, OwnVoice.SettingValue);
    }

    /// <summary>A language was chosen: our voice is silent again (nothing changes when it was not speaking).</summary>
    void LeaveOwnVoice()
    {
        if (!OwnVoice.Active) return;
        OwnVoice.Active = false;
        OwnVoiceMark?.SetActive(false);
    }

    /// <summary>The flag button reached our voice: the fallback's title and flag with the mark, and the page rebuilt in its colours.</summary>
    void StepToOwnVoice()
    {
        var fallback = OwnVoice.Fallback;
        lng = fallback.Code;
        SetTitle(fallback.ButtonTitle);
        ShowFlag(fallback);
        TakeOwnVoice(fallback);
        // Its announcement is the family's own first number.
        if (OwnVoice.Recording("1") != null) PlaySnd("1" + fallback.Suffix);
        StartBuildCat(bc, false);
    }

    /// <summary>A new fallback while our voice speaks: what is not recorded is said in it from now on, under its flag.</summary>
    public void OwnVoiceFallbackChanged()
    {
        if (!OwnVoice.Active) return;
        var fallback = OwnVoice.Fallback;
        lng = fallback.Code;
        SetTitle(fallback.ButtonTitle);
        ShowFlag(fallback);
    }

    /// <summary>The recordings changed: the tile shows only while our voice can be chosen, and deleting it leaves it.</summary>
    public void OwnVoiceChanged()
    {
        OwnVoice.Changed();
        if (!OwnVoice.Available)
        {
            LeaveOwnVoice();
            if (lngchetchik >= OwnVoicePlace) lngchetchik = VoiceLanguages.Cycle.ToList().FindIndex(l => l.Code == lng);
            if (Settings.GetInt(VoiceKey) == OwnVoice.SettingValue) RememberVoice(lng);
        }
        if (OwnVoiceTile != null && OwnVoiceTile.ActiveSelf != OwnVoice.Available) OwnVoiceTile.SetActive(OwnVoice.Available);
    }
}
