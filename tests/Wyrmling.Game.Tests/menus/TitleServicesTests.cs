/*
 * Checks the title screen's two outside services: the identity check, which turns a web reply into
 * a verdict on the player's age, and the store login with its anti-addiction kit.
 * IdentityCheckTests calls the static functions directly with a fixed date, while the other two
 * classes open a title through TitleFixture and swap in fakes that record what they are asked.
 * Services, settings and player state are static, so they are set before a title opens, and the
 * settings are emptied again in Dispose. Delays are passed by running the fixture for so many
 * seconds.
 */
using PlayerInformation;
using Wyrmling.Engine;

namespace Wyrmling.Game.Tests.Menus;

public sealed class IdentityCheckTests
{
    /// <summary>
    /// Ages in the rows are counted to this fixed day, so the table gives the same verdicts
    /// whenever it is run.
    /// </summary>
    private static readonly DateTime Today = new(2026, 3, 15);

    /// <summary>
    /// The birthday goes in as plain text, so badly formed dates can be tried too. Doubled braces
    /// stand for single ones in an interpolated string: the four at the end close two objects.
    /// </summary>
    private static string Reply(int code, int result, string birthday) =>
        $"{{\"msg\":\"ok\",\"success\":true,\"code\":{code},\"data\":{{\"result\":{result},\"birthday\":\"{birthday}\",\"sex\":\"男\"}}}}";

    /// <summary>
    /// Codes 200 and 300 with result 0 go on to the birthday. The rows built on 19900101 then spoil
    /// one thing at a time: the code (400, 301) or the result (1); two more spoil the date's form
    /// (dashes) or its month (13). A null body means that no reply came, which is kept apart from
    /// an empty body, a wrong reply.
    /// </summary>
    public static IEnumerable<object?[]> Replies() => new[]
    {
        new object?[] { Reply(200, 0, "20080315"), CertificateVerdict.Adult },   // the 18th birthday
        new object?[] { Reply(200, 0, "20080316"), CertificateVerdict.Minor },   // a day short
        new object?[] { Reply(300, 0, "19900101"), CertificateVerdict.Adult },
        new object?[] { Reply(200, 0, "20160101"), CertificateVerdict.Minor },   // ten years back, birthday passed
        new object?[] { Reply(400, 0, "19900101"), CertificateVerdict.Wrong },
        new object?[] { Reply(301, 0, "19900101"), CertificateVerdict.Wrong },
        new object?[] { Reply(200, 1, "19900101"), CertificateVerdict.Wrong },
        new object?[] { Reply(200, 0, "1990-01-01"), CertificateVerdict.Wrong },
        new object?[] { Reply(200, 0, "19901301"), CertificateVerdict.Wrong },
        new object?[] { "{\"code\":200}", CertificateVerdict.Wrong },                  // no data part
        new object?[] { "{\"code\":200,\"data\":{\"birthday\":\"19900101\"}}", CertificateVerdict.Wrong }, // result absent stays 3
        new object?[] { "<html>502</html>", CertificateVerdict.Wrong },
        new object?[] { "", CertificateVerdict.Wrong },
        new object?[] { null, CertificateVerdict.NoConnection },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Replies_are_read_into_a_verdict(string? body, CertificateVerdict expected) =>
        Assert.Equal(expected, IdentityCheck.Evaluate(body, Today));

    /// <summary>
    /// The name holds a space, an ampersand and an equals sign: left unescaped, "&amp;x=1" would
    /// become a parameter of its own. The base's closing slash must not be doubled, and a plain
    /// http or empty address gives null, so there is nothing to send to.
    /// </summary>
    [Fact]
    public void The_request_encodes_its_query_and_goes_only_to_a_secure_address()
    {
        var uri = IdentityCheck.RequestAddress("https://id.example.org/", "11010519491231002X", "张 三&x=1");
        Assert.NotNull(uri);
        // AbsoluteUri keeps the percent escapes, while Uri.ToString would show some of them
        // decoded and hide a mistake.
        Assert.Equal("https://id.example.org/new-idcard?idcard=11010519491231002X&name=%E5%BC%A0%20%E4%B8%89%26x%3D1", uri!.AbsoluteUri);
        Assert.Null(IdentityCheck.RequestAddress("http://id.example.org", "1", "a"));
        Assert.Null(IdentityCheck.RequestAddress("", "1", "a"));
        Assert.Equal("APPCODE 0123", IdentityCheck.Authorization("0123"));
    }
}

/// <summary>
/// Follows one click on the panel from the typed fields to the message, the player's state and the
/// saved option file.
/// </summary>
public sealed class TitleIdentityPanelTests : IDisposable
{
    private readonly TitleFixture fx = new();

    /// <summary>
    /// Gives the same reply to each request and keeps the requests in order, so that their count
    /// tells a refused click from one that was sent.
    /// </summary>
    private sealed class CannedService(string? reply) : IIdentityService
    {
        public readonly List<(Uri, string)> Requests = new();
        public string? Get(Uri address, string authorization)
        {
            Requests.Add((address, authorization));
            return reply;
        }
    }

    public TitleIdentityPanelTests()
    {
        TitleSettings.IdentityServiceAddress = "https://id.example.org";
        TitleSettings.IdentityAppCode = "0123456789abcdef0123456789abcdef";
        Player.CertificateClear = false;
        Player.CertificateTimes = 0;
        // The panel's day comes from the app's clock: on this date a birthday of 20080315 is an
        // adult's and 20080316 still a minor's.
        fx.Host.Runtime.App.LocalClock = () => new DateTime(2026, 3, 15, 10, 0, 0);
    }

    public void Dispose()
    {
        TitleSettings.IdentityServiceAddress = "";
        TitleSettings.IdentityAppCode = "";
        fx.Dispose();
    }

    /// <summary>
    /// Switches the panel on directly and fills its fields as if typed; nothing is sent before
    /// ClickCertificate.
    /// </summary>
    private TitleScreen PanelWith(string number)
    {
        var title = fx.OpenTitle();
        title.certificateBackground!.SetActive(true);
        title.idcardText!.Text = number;
        title.nameText!.Text = "李四";
        return title;
    }

    /// <summary>
    /// No fake is installed here, so the service already in place answers. An attempt counts even
    /// without a reply, making 1. A second click straight after is refused as too frequent and
    /// leaves the count alone; 3.1 seconds later a click is taken again and makes 2.
    /// </summary>
    [Fact]
    public void The_desktop_service_gives_no_reply_and_the_panel_asks_for_a_connection()
    {
        var title = PanelWith("110105200803150011");
        title.ClickCertificate();
        Assert.Equal(TitleScreen.CheckNoConnection, title.descriptionText!.Content);
        Assert.False(Player.CertificateClear);
        Assert.Equal(1, Player.CertificateTimes);
        title.ClickCertificate();
        Assert.Equal(TitleScreen.TooFrequent, title.descriptionText.Content);
        Assert.Equal(1, Player.CertificateTimes);
        fx.RunFor(3.1f);
        title.ClickCertificate();
        Assert.Equal(2, Player.CertificateTimes);
        // The number goes into no log and no file.
        Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("110105200803150011", StringComparison.Ordinal));
        Assert.DoesNotContain("110105200803150011", File.ReadAllText(Player.FullOptionSaveFilePath()), StringComparison.Ordinal);
    }

    /// <summary>
    /// The clearance is written to the option file within the click, not when the panel goes. The
    /// panel is still up after 0.9 seconds and gone after 1.1.
    /// </summary>
    [Fact]
    public void An_adult_reply_clears_the_player_and_hides_the_panel_a_second_later()
    {
        var service = new CannedService("{\"code\":200,\"data\":{\"result\":0,\"birthday\":\"20080315\"}}");
        IdentityCheck.Service = service;
        var title = PanelWith("110105200803150011");
        title.ClickCertificate();
        Assert.Equal(TitleScreen.CheckPassed, title.descriptionText!.Content);
        Assert.True(Player.CertificateClear);
        Assert.Contains("\"certificateClear\":true", File.ReadAllText(Player.FullOptionSaveFilePath()), StringComparison.Ordinal);
        // Single also proves that one click made exactly one request.
        var (uri, auth) = service.Requests.Single();
        Assert.Equal("https://id.example.org/new-idcard?idcard=110105200803150011&name=%E6%9D%8E%E5%9B%9B", uri.AbsoluteUri);
        Assert.Equal("APPCODE 0123456789abcdef0123456789abcdef", auth);
        fx.RunFor(0.9f);
        Assert.True(title.certificateBackground!.ActiveSelf);
        fx.RunFor(0.2f);
        Assert.False(title.certificateBackground.ActiveSelf);
    }

    [Theory]
    [InlineData("{\"code\":200,\"data\":{\"result\":0,\"birthday\":\"20080316\"}}", TitleScreen.CheckMinor)]
    [InlineData("{\"code\":400}", TitleScreen.CheckWrong)]
    public void Minor_and_wrong_replies_keep_the_player_uncleared(string reply, string message)
    {
        IdentityCheck.Service = new CannedService(reply);
        // Starts out cleared, so the False below shows that the reply took the clearance away and
        // did not merely leave it unset.
        Player.CertificateClear = true;
        var title = PanelWith("110105200803160011");
        title.ClickCertificate();
        Assert.Equal(message, title.descriptionText!.Content);
        Assert.False(Player.CertificateClear);
        Assert.True(title.certificateBackground!.ActiveSelf);
    }

    [Fact]
    public void On_Android_the_sixteenth_attempt_is_sent_and_the_seventeenth_refused()
    {
        var service = new CannedService("{\"code\":400}");
        IdentityCheck.Service = service;
        var title = PanelWith("1");
        // Switched after the title has opened, so the click sees Android but the opening does not.
        fx.Host.Runtime.App.Platform = RuntimePlatform.Android;
        // The limit is tested against the attempts already made: 15 lets the click through and
        // becomes 16, and 16 is refused. The wait in between keeps the too-frequent refusal from
        // answering first, and the request list staying at one shows that the refusal comes before
        // sending.
        Player.CertificateTimes = 15;
        title.ClickCertificate();
        Assert.Equal(16, Player.CertificateTimes);
        Assert.Single(service.Requests);
        fx.RunFor(3.1f);
        title.ClickCertificate();
        Assert.Equal(TitleScreen.TooManyAttempts, title.descriptionText!.Content);
        Assert.Single(service.Requests);
    }
}

/// <summary>
/// One fake plays both the login and the kit, so calls to the two land in a single list and their
/// order can be checked across both.
/// </summary>
public sealed class TitleStoreTests : IDisposable
{
    private readonly TitleFixture fx = new();
    private readonly FakeStore store = new();

    /// <summary>
    /// Answers within the call itself, so a chain such as token, login, profile and kit start is
    /// over when the first call returns. Arguments are written into the recorded text and are
    /// checked along with the order.
    /// </summary>
    private sealed class FakeStore : IStoreLoginSdk, IAntiAddictionKit
    {
        public readonly List<string> Calls = new();
        public bool HasToken;
        public Action<int>? Callback;
        public void Init(string clientId) => Calls.Add("login.init " + clientId);
        /// <summary>
        /// A failure here is what sends the title on to Login; HasToken makes it succeed instead.
        /// </summary>
        public void GetAccessToken(Action onDone, Action<string> onFail)
        {
            Calls.Add("token");
            if (HasToken) onDone(); else onFail("none");
        }
        public void Login(Action onDone, Action<string> onFail) { Calls.Add("login"); onDone(); }
        public void FetchProfile(Action<string> onOpenId, Action<string> onFail) { Calls.Add("profile"); onOpenId("open-1"); }
        public void Logout() => Calls.Add("logout");
        public void Init(string clientId, bool useTimeLimit, bool usePaymentLimit, bool showSwitchAccount, Action<int> callback, Action<string> onError)
        {
            Calls.Add($"kit.init {clientId} {useTimeLimit} {usePaymentLimit} {showSwitchAccount}");
            // Kept so that a test can later speak as the kit and report a code of its choice.
            Callback = callback;
            // An error in the middle of starting up has to be logged without stopping the login
            // that follows.
            onError("kit message");
        }
        public void Startup(bool useLogin, string openId) => Calls.Add($"kit.start {useLogin} {openId}");
        public void EnterGame() => Calls.Add("kit.enter");
    }

    public TitleStoreTests()
    {
        StoreServices.Login = store;
        StoreServices.AntiAddiction = store;
        TitleSettings.StoreClientId = "abcdefghij12345678";
    }

    public void Dispose()
    {
        TitleSettings.StoreClientId = "";
        fx.Dispose();
    }

    /// <summary>
    /// The platform is set before the scene loads, so the title comes up on Android from its first
    /// frame. The flag has to be set before InitStoreSdk is called.
    /// </summary>
    private TitleScreen AndroidTitle()
    {
        fx.Host.Runtime.App.Platform = RuntimePlatform.Android;
        fx.Host.Runtime.Scenes.LoadScene(Wyrmling.Game.Scenes.GameScenes.Title);
        fx.Step(2);
        var title = TitleFixture.Title!;
        title.isStoreSdk = true;
        title.InitStoreSdk();
        fx.RunFor(1.3f);
        return title;
    }

    /// <summary>
    /// The store flag is not enough by itself: off Android the same steps make no store call, and
    /// command 1 goes through unhindered.
    /// </summary>
    [Fact]
    public void The_desktop_title_never_touches_the_store()
    {
        var title = fx.OpenTitle();
        title.isStoreSdk = true;
        title.InitStoreSdk();
        fx.RunFor(1.3f);
        title.Command(1);
        Assert.Empty(store.Calls);
        Assert.True(title.blankBlack!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Both parts are initialised before the token is asked for. The missing token then leads to
    /// login and profile, and the open id from the profile is what the kit starts with.
    /// </summary>
    [Fact]
    public void Without_a_token_the_title_logs_in_and_starts_the_kit_with_the_open_id()
    {
        AndroidTitle();
        Assert.Equal(new[] { "login.init abcdefghij12345678", "kit.init abcdefghij12345678 True False True", "token", "login", "profile", "kit.start True open-1" },
            store.Calls);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message == "kit message");
    }

    /// <summary>
    /// Until the player is certified, command 1 asks for the token in place of going on, while
    /// command 3 opens the options as usual. Code 1030 certifies nobody; code 500 does, and after
    /// it command 2 opens the load menu.
    /// </summary>
    [Fact]
    public void Uncleared_players_are_held_back_from_games_but_not_from_options()
    {
        var title = AndroidTitle();
        store.HasToken = true;
        // Emptied because starting up has already asked for a token, which would satisfy the check
        // below by itself.
        store.Calls.Clear();
        title.Command(1);
        Assert.False(title.blankBlack!.GameObject.ActiveSelf);
        Assert.Contains("token", store.Calls);
        title.Command(3);
        Assert.True(title.menuOption!.ActiveSelf);

        store.Callback!(1030);
        title.Command(8);
        Assert.False(title.StoreCertified);
        store.Callback(500);
        Assert.True(title.StoreCertified);
        Assert.Contains("kit.enter", store.Calls);
        fx.RunFor(0.5f);
        title.Command(2);
        Assert.True(title.menuLoad!.ActiveSelf);
    }

    /// <summary>
    /// Codes 1050 and 1095 clear the player and enter the game, as 500 does above. Codes 1000 and
    /// 1001 log out and go through the whole login again, while 9002 starts from the profile. Codes
    /// 1030 and 7 call nothing and clear nobody.
    /// </summary>
    [Theory]
    [InlineData(1050, true, "kit.enter")]
    [InlineData(1095, true, "kit.enter")]
    [InlineData(1000, false, "logout,login,profile,kit.start True open-1")]
    [InlineData(1001, false, "logout,login,profile,kit.start True open-1")]
    [InlineData(9002, false, "profile,kit.start True open-1")]
    [InlineData(1030, false, "")]
    [InlineData(7, false, "")]
    public void The_kit_callback_table(int code, bool cleared, string calls)
    {
        var title = AndroidTitle();
        store.Calls.Clear();
        store.Callback!(code);
        Assert.Equal(cleared, title.StoreCertified);
        Assert.Equal(calls, string.Join(",", store.Calls));
    }
}
