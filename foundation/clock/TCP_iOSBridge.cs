/// <summary>Where an iOS build's clock would ask for the time since boot. It has no native half, so it knows of none.</summary>
public static class TCP_iOSBridge
{
    public static int GetTimeInSecSinceLastBoot() => 0;
}
