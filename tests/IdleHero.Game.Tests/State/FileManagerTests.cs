/*
 * Exercises saving and loading through FileManager against real files, as JSON, as XML and as the
 * components of an object tree. Every test works in its own temporary folder, which is removed
 * afterwards. The recovery tests save twice, because the second save is what leaves an earlier
 * version to fall back on, and then damage the current file by writing to it directly. The tests
 * that need game objects or a running world get them from a StateHost, whose scene callback builds
 * the objects during LoadScene.
 */
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

/// <summary>The general file operations: JSON and XML of any object, and the components of an object tree.</summary>
public sealed class FileManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so files written by one test cannot
    /// be seen by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("idlehero-files-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Mixes fields, a property, a list and an array. The defaults differ from the values the tests
    /// save, so a member that was not read back shows up.
    /// </summary>
    public sealed class Settings
    {
        public int Level = 1;
        public string Title { get; set; } = "none";
        public List<int> Marks = [];
        public float[] Scales = [1f];
    }

    /// <summary>
    /// The order of the fields matters: the exact JSON text expected below has Count before Label.
    /// </summary>
    private sealed class Holder : Component
    {
        public int Count;
        public string Label = "";
        public GameObject? Other; // a scene reference: not state
    }

    private sealed class Note : Component
    {
        public string Text = "";
    }

    private string PathOf(string name) => FileManager.PathOf(_folder, name);

    [Fact]
    public void Json_round_trip_and_missing_or_empty_files()
    {
        Assert.True(FileManager.SaveJson(_folder, "s.json", new Settings { Level = 4, Title = "오늘", Marks = [3, 5], Scales = [0.5f, 2f] }));
        var back = FileManager.LoadJsonTyped<Settings>(_folder, "s.json")!;
        Assert.Equal((4, "오늘"), (back.Level, back.Title));
        Assert.Equal([3, 5], back.Marks);
        Assert.Equal([0.5f, 2f], back.Scales);
        Assert.Null(FileManager.LoadJsonTyped<Settings>(_folder, "missing.json"));
        // A file of zero length gives null, just like a missing one.
        File.WriteAllText(PathOf("empty.json"), "");
        Assert.Null(FileManager.LoadJsonTyped<Settings>(_folder, "empty.json"));
        // 9 is neither the default nor a saved value, so a failed load that reset the target would
        // be noticed.
        var target = new Settings { Level = 9 };
        Assert.False(FileManager.LoadJson(_folder, "missing.json", target));
        Assert.Equal(9, target.Level);
    }

    [Fact]
    public void Loading_overwrites_only_the_present_keys_that_fit()
    {
        // Level fits, "unknown" has no member, Title gets a number instead of text, and Marks has
        // one element of the wrong type. The list must stay [2] as a whole and not become [1].
        File.WriteAllText(PathOf("s.json"), "{\"Level\":7,\"unknown\":1,\"Title\":12,\"Marks\":[1,\"x\"]}");
        var target = new Settings { Title = "kept", Marks = [2] };
        // One fitting key is enough for success, even though others were skipped.
        Assert.True(FileManager.LoadJson(_folder, "s.json", target));
        Assert.Equal((7, "kept"), (target.Level, target.Title));
        Assert.Equal([2], target.Marks);
    }

    /// <summary>
    /// Four kinds of unusable content: cut-off text, an array at the root, an empty object, and an
    /// object with no key that Settings knows. The last two are valid JSON but still count as
    /// damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"Level\":")]
    [InlineData("[1,2]")]
    [InlineData("{}")]
    [InlineData("{\"other\":3}")]
    public void A_file_that_cannot_be_used_is_moved_aside_and_the_previous_one_is_read(string broken)
    {
        // The second save turns Level 2 into the previous version. The damage is then written
        // around FileManager, so that version stays as it is. The result must be 2: 3 was
        // overwritten and 99 is only in the temporary file.
        FileManager.SaveJson(_folder, "s.json", new Settings { Level = 2 });
        FileManager.SaveJson(_folder, "s.json", new Settings { Level = 3 });
        File.WriteAllText(PathOf("s.json"), broken);
        File.WriteAllText(PathOf("s.json.tmp"), "{\"Level\":99"); // a write cut off by a crash
        Assert.Equal(2, FileManager.LoadJsonTyped<Settings>(_folder, "s.json")!.Level);
        Assert.Equal(broken, File.ReadAllText(PathOf("s.json.corrupt")));
    }

    [Fact]
    public void Components_of_an_object_tree_go_to_one_file_per_carrying_object_and_come_back()
    {
        using var host = new StateHost();
        host.Host.Register("s", scene =>
        {
            var root = new GameObject("Root", scene);
            var h = root.AddComponent<Holder>();
            h.Count = 5;
            h.Label = "a";
            h.Other = root;
            var child = new GameObject("Child", scene);
            child.Transform.SetParent(root.Transform);
            child.AddComponent<Note>().Text = "n";
            // Carries no component of its own, so no file is expected for it.
            new GameObject("Bare", scene).Transform.SetParent(root.Transform);
        }).LoadScene("s");
        var root = host.World.FindObjectsOfType<Holder>()[0].GameObject;

        FileManager.SaveAllComponents(root, _folder, "P");
        // The whole folder is compared, so a leftover temporary file or a file for "Bare" would
        // fail here. Names are the prefix, a dot and the object's name.
        Assert.Equal(new[] { "P.Child", "P.Root" }, Directory.GetFiles(_folder).Select(f => Path.GetFileName(f)!).Order().ToArray());
        // Pins the exact text: no spaces, and no entry for the reference in Other.
        Assert.Equal("{\"Count\":5,\"Label\":\"a\"}", File.ReadAllText(PathOf("P.Root")));

        var holder = root.GetComponent<Holder>()!;
        var note = root.GetComponentInChildren<Note>()!;
        // Wipes the saved values in memory so that what is found after loading must have come from
        // the files. Other is left set, to show that loading does not clear it.
        holder.Count = 0;
        note.Text = "";
        FileManager.LoadAllComponents(root, _folder, "P");
        Assert.Equal((5, "a", "n"), (holder.Count, holder.Label, note.Text));
        Assert.Same(root, holder.Other);
    }

    [Fact]
    public void The_record_object_is_written_in_the_record_format_under_the_record_file_name()
    {
        using var host = new StateHost();
        QvkCommon record = null!;
        // The callback runs within LoadScene, so record is assigned before the next line uses it.
        host.Host.Register("s", scene => record = IdleHero.Game.Content.StateObjects.Add(scene)).LoadScene("s");
        record.DIA = 321;
        FileManager.SaveAllComponents(record.GameObject, _folder, QvConst.LocalSavePrefix);
        string name = FileManager.SaveFileName(QvConst.LocalSavePrefix, record.GameObject.Name);
        // Checked from both sides: the text equals that of PlayerRecordFormat, and a fresh record
        // can read the file through SaveFileStore.
        Assert.Equal(PlayerRecordFormat.ToJson(record), File.ReadAllText(PathOf(name)));
        var other = new QvkCommon();
        other.LoadFrom(new SaveFileStore(_folder, name, _ => { }));
        Assert.Equal(321, other.DIA);
    }

    [Fact]
    public void Xml_round_trip_shared_reading_and_damaged_files()
    {
        // Saved twice so that Level 6 remains as the previous version for the damaged case further
        // down.
        Assert.True(FileManager.SaveXml(_folder, "s.xml", new Settings { Level = 6, Title = "x" }));
        Assert.True(FileManager.SaveXml(_folder, "s.xml", new Settings { Level = 8, Title = "y" }));
        // Holds the file open for reading while it is loaded; a load that demanded exclusive
        // access would clash with this handle.
        using (new FileStream(PathOf("s.xml"), FileMode.Open, FileAccess.Read, FileShare.Read))
            Assert.Equal((8, "y"), FileManager.LoadXml<Settings>(_folder, "s.xml") is { } s ? (s.Level, s.Title) : default);
        Assert.Null(FileManager.LoadXml<Settings>(_folder, "missing.xml"));
        File.WriteAllText(PathOf("s.xml"), "<Settings><Level>");
        Assert.Equal(6, FileManager.LoadXml<Settings>(_folder, "s.xml")!.Level);
        Assert.True(File.Exists(PathOf("s.xml.corrupt")));
    }

    [Fact]
    public void Without_a_folder_the_data_folder_of_the_running_world_is_used()
    {
        using var host = new StateHost();
        host.Host.Register("s", _ => { }).LoadScene("s");
        // The overloads without a folder need a current world, which InFrame provides while the
        // callback runs. The same call outside a frame must throw, as the last assertion shows.
        var back = host.InFrame(() =>
        {
            FileManager.SaveJson("d.json", new Settings { Level = 11 });
            return FileManager.LoadJsonTyped<Settings>("d.json");
        });
        Assert.Equal(11, back!.Level);
        Assert.True(File.Exists(FileManager.PathOf(host.Folder, "d.json")));
        Assert.Throws<InvalidOperationException>(() => FileManager.SaveJson("d.json", new Settings()));
    }
}
