/*
 * Exercises the TAVSavable helpers that move nested records between objects and JSON maps, singly,
 * in arrays and in lists. The private Part record is the payload: its fromJSON and getJSON are
 * what the helpers call for each record. Missing, null and wrongly typed members are treated
 * differently by each reader, and the tests fix those differences along with what the caller's ref
 * variable holds afterwards.
 */
namespace Deepcrust.Game.Tests.Framework.Savable;

public class ObjectReaderAndWriterTests
{
    /// <summary>A small nested record: reads a, b, c in that order.</summary>
    private sealed class Part : JsonSerializableBase
    {
        /// <summary>
        /// The start value -1 differs from the default 0 passed in fromJSON, so a field still at -1
        /// was not read at all.
        /// </summary>
        public int a = -1, b = -1, c = -1;

        public override Dictionary<string, object?> getJSON() => new() { ["a"] = a, ["b"] = b, ["c"] = c };

        public override void fromJSON(Dictionary<string, object?> jsonData)
        {
            a = TAVSavable.readInt("a", jsonData, 0);
            b = TAVSavable.readInt("b", jsonData, 0);
            c = TAVSavable.readInt("c", jsonData, 0);
        }
    }

    private static Dictionary<string, object?> Json(string text) => TAVJson.parseObject(text);

    [Fact]
    public void A_failing_member_stops_the_record_and_the_members_read_before_it_keep_their_values()
    {
        var part = new Part();
        // 2.0 has a point and parses as a double, so readInt throws on b after a was assigned and
        // before c is reached.
        Assert.Throws<InvalidDataException>(() => part.fromJSON(Json("{\"a\":1,\"b\":2.0,\"c\":3}")));
        Assert.Equal((1, -1, -1), (part.a, part.b, part.c));
    }

    [Fact]
    public void An_object_member_makes_a_new_filled_record_and_a_null_or_missing_one_clears_the_target()
    {
        var target = new Part { a = 99 };
        TAVSavable.readObject("p", ref target, Json("{\"p\":{\"a\":5}}"));
        Assert.Equal(5, target!.a);

        TAVSavable.readObject("p", ref target, Json("{\"p\":null}"));
        Assert.Null(target);

        // The target is filled again first; otherwise the null left by the previous step would
        // hide a reader that ignores a missing member.
        target = new Part();
        TAVSavable.readObject("p", ref target, Json("{}"));
        Assert.Null(target);
    }

    [Fact]
    public void An_array_of_records_is_default_size_empty_entries_when_missing_and_one_record_per_element_otherwise()
    {
        Part?[]? parts = null;
        TAVSavable.readArrayOfObjects("p", ref parts, Json("{}"), 20);
        Assert.Equal(20, parts!.Length);
        Assert.All(parts, Assert.Null);

        // The default size 20 counts only for a missing member; here the three elements decide the
        // length.
        TAVSavable.readArrayOfObjects("p", ref parts, Json("{\"p\":[{\"a\":1},{\"a\":2},{\"a\":3}]}"), 20);
        Assert.Equal(new[] { 1, 2, 3 }, parts!.Select(p => p!.a));

        // A null member is not treated like a missing one: it throws, as does an element that is
        // not an object.
        Assert.Throws<InvalidDataException>(() => TAVSavable.readArrayOfObjects("p", ref parts, Json("{\"p\":null}"), 20));
        Assert.Throws<InvalidDataException>(() => TAVSavable.readArrayOfObjects("p", ref parts, Json("{\"p\":[1]}"), 20));
    }

    [Fact]
    public void A_list_of_records_starts_empty_and_a_null_member_fails_after_that()
    {
        List<Part>? parts = null;
        TAVSavable.readListOfObjects("p", ref parts, null);
        Assert.Empty(parts!);

        TAVSavable.readListOfObjects("p", ref parts, Json("{\"p\":[{\"c\":7}]}"));
        Assert.Equal(7, Assert.Single(parts!).c);

        var old = parts;
        // The reader assigns a new empty list before it looks at the member, so after the failure
        // the caller has lost the record with c = 7 and holds an empty list, not the old one.
        Assert.Throws<InvalidDataException>(() => TAVSavable.readListOfObjects("p", ref parts, Json("{\"p\":null}")));
        Assert.NotSame(old, parts);
        Assert.Empty(parts!);
    }

    [Fact]
    public void Records_written_into_a_map_read_back_through_the_json_text()
    {
        var map = new Dictionary<string, object?> { ["plain"] = 1 };
        TAVSavable.addObjectToDict("one", new Part { a = 1, b = 2, c = 3 }, map);
        TAVSavable.addObjectToDict("none", null, map);
        TAVSavable.addObjectArrayToDict("array", new[] { new Part { a = 4 }, new Part { a = 5 } }, map);
        TAVSavable.addObjectListToDict("list", new List<Part> { new() { c = 6 } }, map);
        TAVSavable.addObjectArrayToDict<Part>("noArray", null, map);

        // Going through text matters: the ints written by getJSON come back as longs, which is the
        // form the readers expect.
        var back = TAVJson.parseObject(TAVJson.serialize(map));

        // Null records and null arrays add no key, so "none" and "noArray" are absent, and the
        // remaining keys keep the order in which they were added.
        Assert.Equal(new[] { "plain", "one", "array", "list" }, back.Keys);
        Part? one = null;
        Part?[]? array = null;
        List<Part>? list = null;
        TAVSavable.readObject("one", ref one, back);
        TAVSavable.readArrayOfObjects("array", ref array, back, 0);
        TAVSavable.readListOfObjects("list", ref list, back);
        Assert.Equal((1, 2, 3), (one!.a, one.b, one.c));
        Assert.Equal(new[] { 4, 5 }, array!.Select(p => p!.a));
        Assert.Equal(6, list!.Single().c);
    }

    [Fact]
    public void Writing_a_name_twice_or_an_array_with_a_missing_record_fails()
    {
        var map = new Dictionary<string, object?> { ["taken"] = 1 };

        Assert.Throws<ArgumentException>(() => TAVSavable.addObjectToDict("taken", new Part(), map));
        // The null second entry makes the whole write fail, and the key is not left behind with a
        // partial array.
        Assert.ThrowsAny<ArgumentException>(() => TAVSavable.addObjectArrayToDict("arr", new Part?[] { new(), null }, map));
        Assert.False(map.ContainsKey("arr"));
    }

    [Fact]
    public void The_save_counter_and_versions_start_at_their_initial_values()
    {
        var save = new TAVSavable();
        // The tuple compares saveSync as a long, unlike the three int versions; incSync then
        // raises it by one.
        Assert.Equal((1, 1, 1, 0L), (save.apiSaveVersion, save.apiTranslationVersion, save.saveVersion, save.saveSync));
        save.incSync();
        Assert.Equal(1L, save.saveSync);
        Assert.Null(JsonSerializableBase.create().getJSON());
    }
}
