namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>The keyboard's "say it again" key while a guess-the-sound question waits for its answer.</summary>
    public const string SayAgainKey = "R";

    /// <summary>Every frame: the say-again key voices the pending question once more.</summary>
    void SayAgainOnKey()
    {
        if (Input.GetKeyDown(SayAgainKey) && QuestionPending && azbuka2.Count > 0 && Pn_Start.ActiveInHierarchy) SayQuestionAgain();
    }

    /// <summary>
    /// Voices the pending question again, as the game's button would: the number of the first
    /// target in the voice language. Nothing else stops, so a child who missed the word just hears it.
    /// </summary>
    public void SayQuestionAgain()
    {
        if (VoiceLanguages.Of(lng) is { } voice) PlaySnd(azbuka2[0] + voice.Suffix);
    }
}
