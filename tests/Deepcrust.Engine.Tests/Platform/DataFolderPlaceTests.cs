/*
 * Checks how DataFolder.Locate picks the data folder from an explicit folder, XDG_DATA_HOME, HOME
 * and the home in the system's user list. The Locate helper passes the environment and the user
 * list in as functions, so the process's real environment plays no part. Only the last test asks
 * the real system.
 */
using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Tests.Platform;

/// <summary>Where the data folder lies: always an absolute path, never under the folder the game was started from.</summary>
public sealed class DataFolderPlaceTests : IDisposable
{
    private readonly string existingHome = Directory.CreateTempSubdirectory("deepcrust-home-").FullName;
    private const string PASSWD_HOME = "/home/from-the-user-list";

    public void Dispose() => Directory.Delete(existingHome, true);

    /// <summary>
    /// Variables other than these two read as unset.
    /// </summary>
    private string Locate(string? home, string? xdg = null, string? passwd = PASSWD_HOME, string? given = null) =>
        DataFolder.Locate("deepcrust", given, name => name switch { "HOME" => home, "XDG_DATA_HOME" => xdg, _ => null }, () => passwd);

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("relative/home")]
    [InlineData("/a/home/that/does/not/exist")]
    public void A_home_that_is_unset_empty_relative_or_missing_gives_way_to_the_user_list(string? home)
    {
        // The home from the user list is not created by the tests, so unlike HOME it is taken
        // without having to exist.
        Assert.Equal(PASSWD_HOME + "/.local/share/deepcrust", Locate(home));
    }

    [Fact]
    public void A_home_that_exists_XDG_data_home_and_a_given_folder_are_taken_as_they_are()
    {
        Assert.Equal(existingHome + "/.local/share/deepcrust", Locate(existingHome));
        Assert.Equal("/xdg/data/deepcrust", Locate(existingHome, xdg: "/xdg/data"));
        // A relative XDG_DATA_HOME is no data home at all.
        Assert.Equal(existingHome + "/.local/share/deepcrust", Locate(existingHome, xdg: "data"));
        // An explicit folder may be relative and is resolved against the working directory, while
        // relative values from the environment are refused.
        Assert.Equal(Path.GetFullPath("given"), Locate(null, given: "given"));
        Assert.True(Path.IsPathRooted(Locate(null, given: "given")));
    }

    [Fact]
    public void Without_a_usable_home_anywhere_no_folder_is_made_up()
    {
        Assert.Throws<IOException>(() => Locate("relative", passwd: "also/relative"));
    }

    [Fact]
    public void The_user_list_gives_this_users_home()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var getent = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("getent", new[] { "passwd", Environment.UserName })
        {
            RedirectStandardOutput = true,
        })!;
        // The output is read to its end before waiting, since a child with a full pipe would never
        // exit. Fields are separated by colons and index 5 is the home:
        // "digger:x:1000:1000::/home/digger:/bin/sh" gives "/home/digger".
        var line = getent.StandardOutput.ReadToEnd().Trim();
        getent.WaitForExit();
        Assert.Equal(line.Split(':')[5], DataFolder.PasswdHome());
    }
}
