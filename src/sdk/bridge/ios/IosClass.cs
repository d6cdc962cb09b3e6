namespace sdk.bridge.ios;

/// <summary>The place of a native bridge for iOS. There is none.</summary>
public static class IosClass
{
    public static IBridge? Create() => null;
}
