namespace BalloonNumbers.Game.Tests.Children;

/// <summary>children.json as it is read, and what adding and removing do to it.</summary>
public sealed class ChildrenListTests
{
    static string Ids(ChildrenList list) => string.Join(" ", list.Children.Select(c => $"{c.Id}/{c.Picture}/{c.Name}"));

    public static TheoryData<string?, string> Files => new()
    {
        { null, "1/0/" },
        { "[]", "1/0/" },
        { """[{"id": "1", "picture": 4, "name": "Anna"}, {"id": "b7", "picture": 11, "name": " Bo "}]""", "1/4/Anna b7/11/Bo" },
        // An id that could reach another folder, a second "1", a picture out of range, a missing field: left out.
        {
            """
            [{"id": "../x", "picture": 1, "name": "a"}, {"id": "a.b", "picture": 1}, {"id": "2", "picture": 12}, {"id": "3", "picture": -1},
             {"id": "4", "picture": 2}, {"id": "4", "picture": 3}, {"id": 5, "picture": 3}, {"picture": 3}, "x", {"id": "toolongid9", "picture": 1}]
            """,
            "4/2/"
        },
        // At most four, the first four.
        { """[{"id":"a","picture":0},{"id":"b","picture":1},{"id":"c","picture":2},{"id":"d","picture":3},{"id":"e","picture":4}]""", "a/0/ b/1/ c/2/ d/3/" },
        // A name is cut to 20 characters and loses control characters.
        { """[{"id":"a","picture":0,"name":"Maximilian-Alexander the Great\n"}]""", "a/0/Maximilian-Alexander" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_list_keeps_only_children_it_can_use(string? text, string expected) =>
        Assert.Equal(expected, Ids(ChildrenList.Parse(text)));

    [Fact]
    public void A_new_child_gets_a_picture_no_one_has_and_an_id_no_kept_files_use_and_the_last_child_stays()
    {
        var list = ChildrenList.Parse("""[{"id":"1","picture":0},{"id":"2","picture":1}]""");
        // "3" still has files from a child removed before: the new child must not take over that history.
        static bool Kept(string id) => id == "3";
        Assert.Equal(new Child("4", 2, ""), list.Add(Kept));
        Assert.Equal(new Child("5", 3, ""), list.Add(Kept));
        Assert.Null(list.Add(Kept));
        Assert.Equal(4, list.Count);

        Assert.True(list.Remove(0));
        Assert.Equal("2 4 5", string.Join(" ", list.Children.Select(c => c.Id)));
        Assert.True(list.Remove(0));
        Assert.True(list.Remove(0));
        Assert.False(list.Remove(0));
        Assert.Equal("5", list[0].Id);

        // What is written is read back the same.
        list.Rename(0, "  Lia\t ");
        Assert.Equal("5/3/Lia", Ids(ChildrenList.Parse(list.Format())));
    }
}
