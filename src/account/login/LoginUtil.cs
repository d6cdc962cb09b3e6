namespace UserLogin;

public static class LoginUtil
{
    /// <summary>Ends the game after this frame and starts it again.</summary>
    public static void ResetApp()
    {
        Log.Debug(" ResetApp");
        Device.Restart();
    }
}
