using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Services.Web;

public class ConnectivityCheckTests
{
    [Fact]
    public void Without_a_web_address_the_check_is_skipped_and_the_internet_flag_stays_true()
    {
        using var web = new WebTestScope(withServer: false);

        TAVDataRequestUtils.checkInternetConnection();
        TAVDataRequestUtils.forceCheckInternetConnection();

        Assert.True(TAVConst.isInternetConnection);
        Assert.DoesNotContain("Starting checking internet connection", web.Game.LogBuffer);
    }

    [Fact]
    public void A_server_that_answers_counts_as_online_and_one_that_fails_or_is_gone_as_offline()
    {
        using var web = new WebTestScope();
        TAVConst.isInternetConnection = false;

        TAVDataRequestUtils.checkInternetConnection();
        Assert.True(TAVConst.isInternetConnection);
        Assert.Contains("Starting checking internet connection (False)", web.Game.LogBuffer);
        Assert.Contains("Internet status - True", web.Game.LogBuffer);
        Assert.Equal("GET", web.Server!.received.Single().method);

        web.Server.status = 503;
        TAVDataRequestUtils.checkInternetConnection();
        Assert.False(TAVConst.isInternetConnection);

        web.Server.Dispose();
        TAVConst.isInternetConnection = true;
        TAVDataRequestUtils.forceCheckInternetConnection();
        Assert.False(TAVConst.isInternetConnection);
        Assert.False(TAVConst.isChecking);
    }

    [Fact]
    public void A_server_whose_certificate_is_not_trusted_counts_as_offline()
    {
        using var web = new WebTestScope();
        using var stranger = new LoopbackHttpsServer();
        web.Game.Context.services.webApi = new WebApiSettings { baseAddress = stranger.address, connectivityPage = stranger.address };

        TAVDataRequestUtils.forceCheckInternetConnection();

        Assert.False(TAVConst.isInternetConnection);
        Assert.Empty(stranger.received);
    }

    [Fact]
    public void No_check_runs_while_one_runs_or_the_game_is_in_the_background()
    {
        using var web = new WebTestScope();
        TAVConst.isInBackground = true;
        TAVDataRequestUtils.checkInternetConnection();
        TAVConst.isInBackground = false;
        TAVConst.isChecking = true;
        TAVDataRequestUtils.checkInternetConnection();

        Assert.Empty(web.Server!.received);
    }

    [Theory]
    [InlineData("""{"baseAddress": "https://api.example.org/v2"}""", "https://api.example.org/v2/", "https://api.example.org/v2/")]
    [InlineData("""{"baseAddress": "https://api.example.org/", "connectivityPage": "https://example.org/ping"}""", "https://api.example.org/", "https://example.org/ping")]
    [InlineData("""{"baseAddress": "http://api.example.org/"}""", null, null)]
    [InlineData("""{"baseAddress": "https://user:secret@api.example.org/"}""", null, null)]
    [InlineData("""{"baseAddress": 12}""", null, null)]
    [InlineData("""[1]""", null, null)]
    [InlineData("""not json""", null, null)]
    public void Only_https_addresses_of_the_settings_file_are_taken(string file, string? baseAddress, string? page)
    {
        var folder = Directory.CreateTempSubdirectory("deepcrust-web-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, WebApiSettings.CONFIG_FILE_NAME), file);
            var settings = WebApiSettings.read(folder);
            Assert.Equal(baseAddress, settings.baseAddress?.AbsoluteUri);
            Assert.Equal(page, settings.connectivityPage?.AbsoluteUri);
        }
        finally { Directory.Delete(folder, true); }
    }
}
