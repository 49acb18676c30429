namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>The keyboard's "say it again" key while a guessing question waits for its answer.</summary>
    public const string SayAgainKey = "R";

    /// <summary>Every frame: the say-again key voices the pending question once more.</summary>
    void SayAgainOnKey()
    {
        if (Input.GetKeyDown(SayAgainKey) && QuestionPending && Pn_Start.ActiveInHierarchy) SayQuestionAgain();
    }

    /// <summary>
    /// Voices the question that waits again, as its game's button would: the ear's number in the
    /// voice language, or the eye's "what is in the picture?". Nothing else stops, so a child who
    /// missed the word just hears it. With no question waiting it says nothing.
    /// </summary>
    public void SayQuestionAgain()
    {
        if (EarQuestionWaiting)
        {
            if (Voice is { } voice) PlaySnd(azbuka2[0] + voice.Suffix);
        }
        else if (PictureWaiting) PlaySnd(RussianVoice ? "why_photo_ru" : "why_photo_en");
    }
}
