/*
 * Checks how JSON sound recipes become group settings and clips, and how broken ones are refused.
 * The first two tests parse text directly; the last loads a folder into an audio system, where a
 * broken recipe costs only its own group.
 */
using Deepcrust.Engine.Audio;

namespace Deepcrust.Engine.Tests.Audio;

public class SoundRecipeReaderTests
{
    [Fact]
    public void A_recipe_gives_the_group_its_bus_ranges_loop_limit_and_clips()
    {
        // The text also holds a comment and a trailing comma, which strict JSON forbids, so the
        // reader must accept both.
        var recipe = SoundRecipeReader.Parse("engine", """
            {
              // the digger's engine
              "bus": "engine", "loop": true, "volume": [0.3, 0.4], "pitch": 1.1,
              "maxVoices": 1, "whenFull": "refuse", "sampleRate": 11025,
              "variations": [
                { "duration": 0.5, "layers": [ { "wave": "saw", "frequency": 55, "lowPass": 400, "attack": 0, "sustain": 0.8 } ] },
                { "duration": 2, "peak": 0.5, "layers": [ { "wave": "triangle", "notes": "C4 E4:2 -", "step": 0.2, "transpose": 12 } ] },
              ]
            }
            """);

        var s = recipe.Settings;
        Assert.Equal(("engine", "engine", true, 1, VoiceLimitMode.Refuse), (s.Name, s.Bus, s.Loop, s.MaxVoices, s.WhenFull));
        // Two numbers give a range, while the single pitch below is its own minimum.
        Assert.Equal((0.3f, 0.4f), (s.Volume.Min, s.Volume.Max));
        Assert.Equal(1.1f, s.Pitch.Min);
        // The rate is written once for the group and handed down to its variations.
        Assert.Equal(11025, recipe.Variations[0].SampleRate);
        Assert.Equal(0.5, recipe.Variations[1].Peak);
        // Attack and sustain come from the recipe; the release it leaves out takes the default.
        Assert.Equal(new Adsr(0, 0, 0.8, Adsr.Default.Release), recipe.Variations[0].Layers[0].Envelope);
        // Of the three entries in "C4 E4:2 -" only two become notes; the dash adds none.
        Assert.Equal(2, recipe.Variations[1].Layers[0].Notes!.Count);

        var loaded = recipe.Render();
        Assert.Equal(new[] { "engine/0", "engine/1" }, loaded.Clips.Select(c => c.Name));
        // The second variation lasts 2 s, so at 11025 samples per second it has 22050 samples.
        Assert.Equal(11025, loaded.Clips[1].Samples.Length / 2);
    }

    /// <summary>
    /// The rows pair a broken recipe with a part of the message it must give. They cover wrong
    /// shapes, missing or unknown keys, values out of range and values that clash, such as a start
    /// of 1 in a clip lasting 1 s. Faults inside a clip also carry their place, as in
    /// variations[0].layers[0], so that the author of a long recipe can find them.
    /// </summary>
    [Theory]
    [InlineData("[]", "JSON object")]
    [InlineData("{ \"variations\": [] }", "at least one clip")]
    [InlineData("{ \"volume\": 2, \"variations\": [ { \"duration\": 1, \"layers\": [ { \"frequency\": 1 } ] } ] }", "volume")]
    [InlineData("{ \"volume\": [0.6, 0.2], \"variations\": [ { \"duration\": 1, \"layers\": [ { \"frequency\": 1 } ] } ] }", "must rise")]
    [InlineData("{ \"whenFull\": \"drop\", \"variations\": [ { \"duration\": 1, \"layers\": [ { \"frequency\": 1 } ] } ] }", "unknown mode 'drop'")]
    [InlineData("{ \"varaitions\": [] }", "unknown key 'varaitions'")]
    [InlineData("{ \"variations\": [ { \"layers\": [ { \"frequency\": 1 } ] } ] }", "variations[0]: duration is missing")]
    [InlineData("{ \"variations\": [ { \"duration\": 1, \"layers\": [] } ] }", "variations[0].layers: at least one layer")]
    [InlineData("{ \"variations\": [ { \"duration\": 1, \"layers\": [ { \"wave\": \"sin\", \"frequency\": 1 } ] } ] }", "layers[0]: unknown wave 'sin'")]
    [InlineData("{ \"variations\": [ { \"duration\": 1, \"layers\": [ { \"wave\": \"square\" } ] } ] }", "frequency is missing")]
    [InlineData("{ \"variations\": [ { \"duration\": 1, \"layers\": [ { \"frequency\": 20000 } ] } ] }", "frequency: 20000 is outside")]
    [InlineData("{ \"variations\": [ { \"duration\": 1, \"layers\": [ { \"frequency\": \"high\" } ] } ] }", "a number is expected")]
    [InlineData("{ \"variations\": [ { \"duration\": 1, \"layers\": [ { \"notes\": \"C4 Q9\" } ] } ] }", "notes: unknown note 'Q9'")]
    [InlineData("{ \"variations\": [ { \"duration\": 1, \"layers\": [ { \"frequency\": 90, \"start\": 1 } ] } ] }", "start lies at or after the end")]
    [InlineData("{ \"variations\": [ { \"duration\": 1, \"layers\": [ { \"frequency\": 90, \"lowPassEnd\": 100 } ] } ] }", "lowPassEnd needs lowPass")]
    [InlineData("{ \"variations\": [ { \"duration\": 1, ", "not valid JSON")]
    public void A_broken_recipe_is_refused_with_a_message_that_says_where(string json, string expected)
    {
        var ex = Assert.Throws<SoundRecipeException>(() => SoundRecipeReader.Parse("g", json));
        // Only a part is compared, so the wording around it may change without breaking the test.
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void Loading_a_folder_keeps_the_good_recipes_and_reports_the_broken_one_by_name()
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-sounds-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "coins.json"), """{ "variations": [ { "duration": 0.1, "layers": [ { "frequency": 990 } ] } ] }""");
            // The wave name is misspelt on purpose; the rest of the recipe is valid, so the report
            // can only be about that.
            File.WriteAllText(Path.Combine(folder, "thunder.json"), """{ "variations": [ { "duration": 0.1, "layers": [ { "wave": "nois" } ] } ] }""");
            var report = new List<string>();
            using var audio = new AudioSystem(new NullAudioBackend(), log: _ => { });

            var count = SoundLibrary.LoadFolderInto(audio, folder, report.Add);

            // The count covers the groups that were loaded, not the files found.
            Assert.Equal(1, count);
            Assert.NotNull(audio.FindGroup("coins"));
            Assert.Null(audio.FindGroup("thunder"));
            // The one line names the file, the place in it and the group that will be silent; the
            // good recipe adds nothing to the report.
            Assert.Equal("Sound recipe thunder.json is broken (variations[0].layers[0]: unknown wave 'nois'); the group thunder stays silent", Assert.Single(report));
        }
        finally { Directory.Delete(folder, true); }
    }
}
