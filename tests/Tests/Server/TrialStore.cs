using System.Security.Cryptography;
using System.Text;

namespace Wendra.Tests.Server;

/// <summary>Signs receipts as the desktop's trial store does, with the key of the settings file.</summary>
public static class TrialStore
{
    public static string Sign(string data) => Convert.ToBase64String(HMACSHA256.HashData(
        Encoding.UTF8.GetBytes(Deployment.Load().Keys["trialStore"]), Encoding.UTF8.GetBytes(data)));
}
