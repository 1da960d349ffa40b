using Vantorel.WindowCheck;

// tools/with-display dotnet run --project tools/windowcheck [-- [--executable FILE] [WORDS OF A CHECK'S NAME]]
if (args is ["--executable", var file, .. var rest])
    (Executable.BuiltFile, args) = (Path.GetFullPath(file), rest);

Check[] checks =
[
    .. Launching.Checks,
    .. (OperatingSystem.IsLinux() ? Opening.Checks : []),
    .. Playing.Checks,
    .. Saving.Checks,
    .. HostileDisk.Checks,
];
var (passed, failed) = (0, 0);
foreach (var check in checks.Where(check => args.All(check.Name.Contains)))
{
    try
    {
        check.Run();
        passed++;
        Console.WriteLine($"ok      {check.Name}");
    }
    catch (Exception failure)
    {
        failed++;
        Console.WriteLine($"FAILED  {check.Name}\n{failure}");
    }
}
Console.WriteLine($"Passed: {passed}, failed: {failed}");
return failed == 0 && passed > 0 ? 0 : 1;

/// <summary>Something that the real executable must do, and that a game without a display cannot show.</summary>
internal sealed record Check(string Name, Action Run);
