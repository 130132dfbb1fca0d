namespace PlayerInformation;

/// <summary>The store account login, as the title calls it. Every call answers later, on the main thread.</summary>
public interface IStoreLoginSdk
{
    void Init(string clientId);
    void GetAccessToken(Action onDone, Action<string> onFail);
    void Login(Action onDone, Action<string> onFail);
    /// <summary>Fetches the player's profile; the title uses its open ID.</summary>
    void FetchProfile(Action<string> onOpenId, Action<string> onFail);
    void Logout();
}

/// <summary>The anti-addiction kit (regulatory play-time control).</summary>
public interface IAntiAddictionKit
{
    void Init(string clientId, bool useTimeLimit, bool usePaymentLimit, bool showSwitchAccount, Action<int> callback, Action<string> onError);
    void Startup(bool useLogin, string openId);
    void EnterGame();
}

/// <summary>Desktop builds have no store: every request fails at once as not available.</summary>
public sealed class UnavailableStoreServices : IStoreLoginSdk, IAntiAddictionKit
{
    public const string NotAvailable = "not available";

    public void Init(string clientId) { }
    public void GetAccessToken(Action onDone, Action<string> onFail) => onFail(NotAvailable);
    public void Login(Action onDone, Action<string> onFail) => onFail(NotAvailable);
    public void FetchProfile(Action<string> onOpenId, Action<string> onFail) => onFail(NotAvailable);
    public void Logout() { }
    public void Init(string clientId, bool useTimeLimit, bool usePaymentLimit, bool showSwitchAccount, Action<int> callback, Action<string> onError) { }
    public void Startup(bool useLogin, string openId) { }
    public void EnterGame() { }
}

public static class StoreServices
{
    private static readonly UnavailableStoreServices Unavailable = new();
    public static IStoreLoginSdk Login = Unavailable;
    public static IAntiAddictionKit AntiAddiction = Unavailable;

    public static void UseUnavailable()
    {
        Login = Unavailable;
        AntiAddiction = Unavailable;
    }
}
