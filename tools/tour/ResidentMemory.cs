namespace Dromble.Tools.Tour;

/// <summary>The process's resident memory peak, as the kernel counts it.</summary>
public static class ResidentMemory
{
    private const double BytesPerMb = 1024 * 1024;

    /// <summary>Starts counting the peak afresh, so that each scene gets its own; false where the kernel does not allow it.</summary>
    public static bool ResetPeak()
    {
        try
        {
            // Writing 5 here resets the peak resident size (VmHWM) to the current size.
            File.WriteAllText("/proc/self/clear_refs", "5");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The peak resident size in MB since the start or the last reset.</summary>
    public static double PeakMb() => StatusMb("VmHWM:");

    /// <summary>The resident size in MB now.</summary>
    public static double CurrentMb() => StatusMb("VmRSS:");

    private static double StatusMb(string field)
    {
        if (File.Exists("/proc/self/status"))
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return double.Parse(line[field.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) * 1024 / BytesPerMb;
        return Environment.WorkingSet / BytesPerMb;
    }
}
