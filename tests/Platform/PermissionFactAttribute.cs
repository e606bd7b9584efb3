namespace ArenaBrawl.Tests.Platform;

/// <summary>A test that needs file permissions to be enforced: skipped on Windows and for root, who writes anywhere.</summary>
public sealed class PermissionFactAttribute : FactAttribute
{
    public PermissionFactAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Unix file modes only";
        else if (Environment.UserName == "root")
            Skip = "root ignores file permissions";
    }
}
