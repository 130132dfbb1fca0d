namespace PlayerInformation;

/// <summary>
/// Addresses and service keys the title uses, kept out of the code paths so a build can set its own. The service
/// keys have no built-in value: a build that turns the identity check or the store login on supplies them.
/// </summary>
public static class TitleSettings
{
    public static string CommunityLinkChinese = "https://wyrmling.example.org/community/zh";
    public static string CommunityLinkEnglish = "https://wyrmling.example.org/community/en";
    public static string PrivacyDocumentLink = "https://wyrmling.example.org/privacy";

    /// <summary>Base address of the identity-card service; requests are made only over https.</summary>
    public static string IdentityServiceAddress = "";

    /// <summary>The identity service's app code (32 hexadecimal characters).</summary>
    public static string IdentityAppCode = "";

    /// <summary>The store login's client ID (18 letters and digits).</summary>
    public static string StoreClientId = "";
}
