/*
 * Round-trips saves through SaveTransfer's JSON file and checks that a bad file is refused whole.
 * Each test works in its own temporary folder: OpenStore opens a store in a named subfolder, the
 * test exports or imports next to it, and Contents takes a snapshot to compare. Refusals must come
 * as SaveTransferException, with the store or folder left as it was. The stores share one log,
 * which the round trip expects to stay empty.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.Platform;

public sealed class SaveTransferTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The name is a subfolder, not a file: the store keeps its database inside it. Opening the
    /// same name again after disposal reads back what was saved, and a second name gives an
    /// independent store.
    /// </summary>
    private Protected_Prefs OpenStore(string name) =>
        Protected_Prefs.Open(folder.File(name), DeploymentSettings.DefaultIntegrityKeys, log.Add);

    /// <summary>
    /// Floats are compared by their bits because == calls -0f and 0f equal, which would hide a lost
    /// sign. The type is part of the row, so an int cannot pass for a float that has the same bits.
    /// </summary>
    private static (string Key, SavedType Type, int Bits)[] Contents(Protected_Prefs store) =>
        store.ReadAll().Select(value => (value.Key, value.Type, value.Type == SavedType.Int ? value.IntValue : BitConverter.SingleToInt32Bits(value.FloatValue))).ToArray();

    [Fact]
    public void Export_then_import_into_a_fresh_store_reproduces_every_value()
    {
        var file = folder.File("progress.json");
        (string, SavedType, int)[] exported;
        // The values sit at the edges of their types: both int limits, the smallest and a
        // largest-magnitude float, a fraction with no exact decimal form, and negative zero. Text
        // that rounds or drops a sign changes the bits and fails the comparison.
        using (var source = OpenStore("old"))
        {
            source.SetInt("money", 300);
            source.SetInt("best_score", int.MaxValue);
            source.SetInt("Play_End_Time", int.MinValue);
            source.SetInt("mask3", 1);
            source.SetFloat("AdTime", 12.5f);
            source.SetFloat("third", 1f / 3);
            source.SetFloat("tiny", float.Epsilon);
            source.SetFloat("huge", -float.MaxValue);
            source.SetFloat("negative_zero", -0f);
            exported = Contents(source);
            SaveTransfer.Export(source, file);
        }

        using (var target = OpenStore("new"))
        {
            // The file has no "heart", so this row shows that Import adds to a store instead of
            // replacing it. The returned count covers the file's nine values only, not the ten the
            // store then holds.
            target.SetInt("heart", 4);
            Assert.Equal(exported.Length, SaveTransfer.Import(target, file));
        }

        // Reopened, so the imported rows must have been signed like any other write.
        using var reopened = OpenStore("new");
        // ReadAll is expected in ordinal key order, where capitals come first: AdTime,
        // Play_End_Time, best_score, heart and so on. The appended row has to be sorted into its
        // place.
        Assert.Equal(exported.Append(("heart", SavedType.Int, 4)).OrderBy(row => row.Item1, StringComparer.Ordinal), Contents(reopened));
        Assert.Empty(log);
    }

    [Fact]
    public void Export_writes_readable_json_with_sorted_keys()
    {
        var file = folder.File("progress.json");
        using (var store = OpenStore("save"))
        {
            // Money is set before heart, yet heart must come first in the file, so the order
            // cannot be that of the writes.
            store.SetInt("money", 300);
            store.SetInt("heart", 1);
            store.SetFloat("AdTime", 12.5f);
            SaveTransfer.Export(store, file);
        }

        var expected = """
            {
              "ints": {
                "heart": 1,
                "money": 300
              },
              "floats": {
                "AdTime": 12.5
              }
            }
            """;
        // Both sides get the same line endings, since the raw string takes those of the source
        // file and the export may use the platform's.
        Assert.Equal(expected.ReplaceLineEndings(), File.ReadAllText(file).ReplaceLineEndings());
        // GetFiles looks at the top level only, so the store's database in its subfolder does not
        // count, while a leftover temporary file would.
        Assert.Equal(["progress.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Export_refuses_a_value_json_cannot_carry_and_leaves_no_file()
    {
        var file = folder.File("progress.json");
        using var store = OpenStore("save");
        store.SetInt("money", 300);
        // JSON has no number for infinity. Money is valid and belongs to the earlier "ints"
        // section, so an export that wrote as it went would leave a partial file.
        store.SetFloat("AdTime", float.PositiveInfinity);

        var error = Assert.Throws<SaveTransferException>(() => SaveTransfer.Export(store, file));

        Assert.Contains("\"AdTime\"", error.Message);
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// Where the shape allows, a valid "heart": 9 stands before the fault; an import that stored
    /// values while reading would turn the store's 1 into 9. 2147483648 is one more than
    /// int.MaxValue, and 1e39 is beyond float's limit of about 3.4e38. Ints and floats share one
    /// set of keys, so "heart" in both sections counts as given twice.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"heart\": 9, \"money\": 30", "not valid JSON")]
    [InlineData("[1, 2]", "must hold a JSON object")]
    [InlineData("{\"ints\": {\"heart\": 9}, \"extras\": {}}", "unknown member \"extras\"")]
    [InlineData("{\"ints\": [9]}", "\"ints\" must be an object")]
    [InlineData("{\"ints\": {\"heart\": 9, \"money\": \"300\"}}", "\"money\" must be a whole number, not a string")]
    [InlineData("{\"ints\": {\"heart\": 9, \"money\": null}}", "\"money\" must be a whole number, not null")]
    [InlineData("{\"ints\": {\"heart\": 9, \"money\": 12.5}}", "\"money\" must be a whole number, not 12.5")]
    [InlineData("{\"ints\": {\"heart\": 9, \"money\": 2147483648}}", "\"money\" is out of range")]
    [InlineData("{\"ints\": {\"heart\": 9, \"money\": -1e300}}", "\"money\" is out of range")]
    [InlineData("{\"ints\": {\"heart\": 9}, \"floats\": {\"AdTime\": 1e39}}", "\"AdTime\" is out of range for a float")]
    [InlineData("{\"ints\": {\"heart\": 9}, \"floats\": {\"AdTime\": \"NaN\"}}", "\"AdTime\" must be a number, not a string")]
    [InlineData("{\"ints\": {\"heart\": 9, \"\": 1}}", "empty key")]
    [InlineData("{\"ints\": {\"heart\": 9, \"heart\": 8}}", "\"heart\" is given twice")]
    [InlineData("{\"ints\": {\"heart\": 9}, \"floats\": {\"heart\": 8}}", "\"heart\" is given twice")]
    public void A_bad_save_file_is_refused_with_its_problem_and_writes_nothing(string json, string problem)
    {
        var file = folder.File("progress.json");
        File.WriteAllText(file, json);
        using var store = OpenStore("save");
        store.SetInt("heart", 1);
        store.SetInt("money", 300);
        var before = Contents(store);

        var error = Assert.Throws<SaveTransferException>(() => SaveTransfer.Import(store, file));

        Assert.Contains(problem, error.Message);
        Assert.StartsWith(file, error.Message);
        // The message must fit on one line, even where a JSON parser's error is behind it.
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(before, Contents(store));
    }

    [Fact]
    public void Whole_numbers_written_another_way_import_as_ints()
    {
        var file = folder.File("progress.json");
        // The value decides, not its spelling: 300.0 and 2e1 are whole and give 300 and 20, while
        // 12.5 is refused above. A float may be written without a decimal point.
        File.WriteAllText(file, """{"ints": {"money": 300.0, "heart": 2e1, "stage": -0}, "floats": {"AdTime": 3}}""");
        using var store = OpenStore("save");

        Assert.Equal(4, SaveTransfer.Import(store, file));

        Assert.Equal(300, store.GetInt("money"));
        Assert.Equal(20, store.GetInt("heart"));
        Assert.Equal(0, store.GetInt("stage"));
        Assert.Equal(3f, store.GetFloat("AdTime"));
    }

    [Fact]
    public void A_missing_file_is_refused_by_name()
    {
        using var store = OpenStore("save");
        var file = folder.File("nowhere.json");

        // Assert.Throws wants this exact type, so a FileNotFoundException that passed through
        // unwrapped would fail the test.
        var error = Assert.Throws<SaveTransferException>(() => SaveTransfer.Import(store, file));

        Assert.Contains("cannot be read", error.Message);
        Assert.StartsWith(file, error.Message);
    }
}
