using System.Text;
using System.Text.Json;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>Reads the catalogue file into <see cref="questions"/>, one record per entry, in file order.</summary>
    void LoadJson()
    {
        Log("Загружаем уровни");
        var file = Resources.LoadText(CatalogueFile.ResourcePath);
        if (file == null || !CatalogueFile.TryParse(file.Text, out var document, out _))
        {
            // The command line refuses to start without a readable catalogue; here it stays empty.
            questions = [];
            Log("Кол-во уровней0");
            Log("");
            return;
        }
        using (document)
        {
            var root = document!.RootElement;
            var count = root.ValueKind == JsonValueKind.Array ? root.GetArrayLength() : 0;
            questions = new QuestionList[count];
            Log("Кол-во уровней" + count);
            var names = new StringBuilder();
            // Walked in order: indexing an array of objects by position rescans it from the start.
            var i = 0;
            foreach (var entry in root.EnumerateArray())
            {
                var q = new QuestionList();
                questions[i++] = q;
                q.Image_Name = CatalogueFile.Text(entry, "image1");
                q.Question = CatalogueFile.Text(entry, "string1");
                names.Append(',').Append(q.Question);
                q.Question_EN = CatalogueFile.Text(entry, "string1_EN");
                q.Question_DE = CatalogueFile.Text(entry, "string1_DE");
                q.Question_FR = CatalogueFile.Text(entry, "string1_FR");
                q.Question_ES = CatalogueFile.Text(entry, "string1_ES");
                q.SoundFile_Name = CatalogueFile.Text(entry, "music");
                q.SoundFile_Name2 = CatalogueFile.Text(entry, "music2");
                q.Text_Name = CatalogueFile.Text(entry, "text1");
                q.scrit = CatalogueFile.Flag(entry, "skrit");
            }
            Log(names.ToString());
        }
    }
}
