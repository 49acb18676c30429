using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>One catalogue record: item n of the catalogue file stands for the number n.</summary>
    public class QuestionList
    {
        /// <summary>The item's name in Russian ("string1").</summary>
        public string? Question;
        public string? Question_EN;
        public string? Question_DE;
        public string? Question_FR;
        public string? Question_ES;

        /// <summary>Name of the item's sound file ("music"); only written to the debug log.</summary>
        public string? SoundFile_Name;

        /// <summary>A second sound file name ("music2"); kept, not used.</summary>
        public string? SoundFile_Name2;

        /// <summary>The item's picture: "Sprites/" + this ("image1").</summary>
        public string? Image_Name;

        /// <summary>Resource path of the item's words ("text1").</summary>
        public string? Text_Name;

        public float TimeOtvet;
        public int Poisk;

        /// <summary>True while this item is the selected item.</summary>
        public bool Down;

        /// <summary>Presses of the item's button before the latest one that started its song.</summary>
        public int Views;

        public AudioClip? SoundFile;
        public Sprite? image;

        /// <summary>The item's button is created hidden ("skrit").</summary>
        public bool scrit;
    }
}
