using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PlayerInformation;

/// <summary>The identity service's reply. Absent keys keep these values.</summary>
public sealed class CertificateInfo
{
    public string? msg;
    public bool success;
    public int code;
    public CertificateData? data;
}

public sealed class CertificateData
{
    /// <summary>0 when number and name match.</summary>
    public int result = 3;
    public string? order_no;
    public string? desc;
    public string? sex;
    /// <summary>Digits "yyyyMMdd".</summary>
    public string? birthday;
    public string? address;
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(CertificateInfo))]
internal sealed partial class CertificateJson : JsonSerializerContext;

public enum CertificateVerdict { Adult, Minor, Wrong, NoConnection }

/// <summary>A blocking https GET with one header; null when no reply came (no network, refused, timed out).</summary>
public interface IIdentityService
{
    string? Get(Uri address, string authorization);
}

/// <summary>The desktop has no identity service: every request gets no reply.</summary>
public sealed class UnavailableIdentityService : IIdentityService
{
    public string? Get(Uri address, string authorization) => null;
}

/// <summary>The identity-card check: building the request and reading the reply. The number is never logged or kept.</summary>
public static class IdentityCheck
{
    public const string Path = "/new-idcard";
    public const string Method = "GET";

    /// <summary>The service on this platform; the desktop stand-in answers nothing.</summary>
    public static IIdentityService Service = new UnavailableIdentityService();

    /// <summary>The request address, or null when the configured address is not a secure (https) one.</summary>
    public static Uri? RequestAddress(string serviceAddress, string number, string name)
    {
        string query = "idcard=" + Uri.EscapeDataString(number ?? "") + "&name=" + Uri.EscapeDataString(name ?? "");
        if (!Uri.TryCreate((serviceAddress ?? "").TrimEnd('/') + Path + "?" + query, UriKind.Absolute, out var uri)) return null;
        return uri.Scheme == Uri.UriSchemeHttps ? uri : null;
    }

    public static string Authorization(string appCode) => "APPCODE " + appCode;

    /// <summary>Reads a reply body; no body at all is no connection.</summary>
    public static CertificateVerdict Evaluate(string? body, DateTime today)
    {
        if (body is null) return CertificateVerdict.NoConnection;
        CertificateInfo? info;
        try { info = JsonSerializer.Deserialize(body, CertificateJson.Default.CertificateInfo); }
        catch (JsonException) { return CertificateVerdict.Wrong; }
        catch (NotSupportedException) { return CertificateVerdict.Wrong; }
        if (info is null || info.code < 200 || info.code > 300 || info.data is not { result: 0 } data) return CertificateVerdict.Wrong;
        if (!DateTime.TryParseExact(data.birthday, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var birthday))
            return CertificateVerdict.Wrong;
        return today.Date >= birthday.AddYears(18) ? CertificateVerdict.Adult : CertificateVerdict.Minor;
    }

    /// <summary>Sends the check when the address is secure; a refused address counts as no connection.</summary>
    public static CertificateVerdict Run(string number, string name, DateTime today)
    {
        var uri = RequestAddress(TitleSettings.IdentityServiceAddress, number, name);
        if (uri is null) return CertificateVerdict.NoConnection;
        string? body;
        try { body = Service.Get(uri, Authorization(TitleSettings.IdentityAppCode)); }
        catch (Exception e) when (e is IOException or HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            body = null;
        }
        return Evaluate(body, today);
    }
}
