/*
 * Checks loading of shared resources by path, both records read from JSON files and objects added
 * from code. Each test writes its files with Write into its own temporary folder, has the catalog
 * read that folder, and then asks Resources.Load for a path without the extension. A record type
 * can be registered for a path prefix before or after the files are read. Problems are logged and
 * give null, and Dispose removes the folder.
 */
using TowerSweep.Engine.Assets;

namespace TowerSweep.Engine.Tests.Assets;

public class ResourcesTests : EngineFixture, IDisposable
{
    public enum Kind { Npc1, Boss }

    public sealed class SkillTable
    {
        public Kind nPCType;
        public List<Entry> skillScore = new();
    }

    public sealed class Entry
    {
        public int skillNo;
        public float health;
    }

    public sealed class Wave
    {
        public List<AssetReference> enemies = new();
    }

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the Guid gives each one its own
    /// folder and no files carry over.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "towersweep-assets-" + Guid.NewGuid().ToString("N"));
    readonly AssetCatalog catalog;

    public ResourcesTests() => catalog = AssetCatalog.Of(world);

    void Write(string relative, string text)
    {
        var file = Path.Combine(folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void A_json_record_loads_by_path_with_enums_by_name_or_number_and_stays_one_shared_record()
    {
        // Hand-edited files are accepted with a trailing comma, a comment and a member the type
        // lacks, all without a log line. The second file gives the enum as the number 0, which is
        // Npc1.
        Write("NPCTypes/Boss.json", """
            { "nPCType": "Boss", "skillScore": [ { "skillNo": 2, "health": 149.9 }, ], // hand-written
              "unknownMember": 1 }
            """);
        Write("NPCTypes/Npc1.json", """{ "nPCType": 0 }""");
        catalog.RegisterRecordType<SkillTable>("NPCTypes/");
        Assert.Equal(2, catalog.LoadJsonFolder(folder));

        var boss = Resources.Load<SkillTable>("NPCTypes/Boss")!;
        Assert.Equal(Kind.Boss, boss.nPCType);
        Assert.Equal(149.9f, Assert.Single(boss.skillScore).health);
        // Repeated loads return the same object, so a change made through one reference is seen by
        // every holder.
        Assert.Same(boss, Resources.Load<SkillTable>("NPCTypes/Boss"));
        Assert.Equal(Kind.Npc1, Resources.Load<SkillTable>("NPCTypes/Npc1")!.nPCType);
        Assert.Empty(log);
    }

    [Fact]
    public void A_malformed_file_is_logged_once_by_name_and_skipped()
    {
        Write("NPCTypes/Npc1.json", """{ "nPCType": "Npc1" }""");
        // The \n puts the missing value on the second line, which the logged message must name.
        // Npc9 is well-formed JSON with an enum name that does not exist.
        Write("NPCTypes/Boss.json", "{ \"nPCType\": \"Boss\",\n \"skillScore\": [ { \"skillNo\": } ] }");
        Write("NPCTypes/Npc9.json", """{ "nPCType": "Dragon" }""");
        catalog.RegisterRecordType<SkillTable>("NPCTypes/");
        catalog.LoadJsonFolder(folder);

        // Counted before any Load, because asking for the skipped path below adds a log line of
        // its own.
        Assert.Equal(2, log.Count);
        Assert.Contains(log, l => l.StartsWith("error: NPCTypes/Boss.json: line 2") && l.EndsWith("skipped"));
        Assert.Contains(log, l => l.StartsWith("error: NPCTypes/Npc9.json") && l.Contains("nPCType"));
        Assert.NotNull(Resources.Load<SkillTable>("NPCTypes/Npc1"));
        Assert.Null(Resources.Load<SkillTable>("NPCTypes/Boss"));
        Assert.Contains("error: no resource at path 'NPCTypes/Boss'", log);
    }

    [Fact]
    public void Files_read_before_their_type_is_known_parse_when_it_is_registered_or_first_asked_for()
    {
        Write("NPCTypes/Boss.json", """{ "nPCType": "Boss" }""");
        Write("Waves/Floor1.json", """{ "enemies": [ "Enemy_Boss", "Hostage" ] }""");
        catalog.LoadJsonFolder(folder);

        // Registering the type parses the file already read under its prefix. Wave is never
        // registered, so its file is parsed when Load first asks for it with a type, and its
        // strings become asset references.
        catalog.RegisterRecordType<SkillTable>("NPCTypes/");
        Assert.True(catalog.HasResource("NPCTypes/Boss"));
        var wave = Resources.Load<Wave>("Waves/Floor1")!;
        Assert.Equal(new[] { "Enemy_Boss", "Hostage" }, wave.enemies.Select(e => e.Address));
        Assert.Equal(Kind.Boss, Resources.Load<SkillTable>("NPCTypes/Boss")!.nPCType);
    }

    [Fact]
    public void Code_resources_load_by_path_and_a_missing_path_or_wrong_type_is_logged()
    {
        var pistol = new Template("Pistol", parent => new GameObject("Pistol", parent));
        catalog.AddResource("EnemyGuns/Pistol", pistol);

        Assert.Same(pistol, Resources.Load<Template>("EnemyGuns/Pistol"));
        // Asking for the wrong type gives null and a message naming both types, which differs from
        // the message for a path that does not exist.
        Assert.Null(Resources.Load<SkillTable>("EnemyGuns/Pistol"));
        Assert.Null(Resources.Load<Template>("EnemyGuns/Rifle"));
        Assert.Equal(new[]
        {
            "error: resource 'EnemyGuns/Pistol' is a Template, not a SkillTable",
            "error: no resource at path 'EnemyGuns/Rifle'",
        }, log);
    }

    [Fact]
    public void A_missing_folder_is_logged()
    {
        // Write was never called, so the folder does not exist. The load returns 0 and logs the
        // path instead of throwing.
        Assert.Equal(0, catalog.LoadJsonFolder(folder));
        Assert.Single(log, l => l.Contains(folder));
    }

    /// <summary>
    /// The class lists IDisposable again so that a call through the interface arrives here. The
    /// Dispose() call inside reaches the inherited method and not this one, since an explicit
    /// implementation can't be called by its plain name. The folder may be missing when a test
    /// wrote nothing.
    /// </summary>
    void IDisposable.Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Dispose();
    }
}
