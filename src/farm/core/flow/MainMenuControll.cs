/*
 * Starts the music and shows panelIn briefly, then waits for a button or the back key. Play shows
 * panelOut and loads the farm once the fade time is over. An active panelOut also marks that the
 * menu is being left, which keeps the back key from opening the exit dialog.
 */
using UserLogin;

namespace Tillbrook.Farm;

/// <summary>The title screen.</summary>
public sealed class MainMenuControll : Component
{
    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 0.22f;

    public required Node panelIn { get; init; }
    public required Node panelOut { get; init; }
    public required FarmDialog dialogExit { get; init; }

    public void btnPlayClick()
    {
        panelOut.Active = true;
        After(FadeOutSeconds, () => Scene.Load(SceneNames.Farm));
    }

    public void Jump2PrivacyCenter() => Device.OpenPage(Settings.Get("menu_privacy_url"));

    public void Jump2TermsUse() => Device.OpenPage(Settings.Get("menu_terms_url"));

    public void CancelExit()
    {
        // Close is an iterator, so calling it without Run would do nothing.
        Run(dialogExit.Close());
    }

    protected override void OnStart()
    {
        SoundController.instance._playMusicBgr(0, Prefs.GetFloat($"volume{Sounds.MusicVolume}"));
        panelIn.Active = true;
        After(FadeInSeconds, () => panelIn.Active = false);
    }

    protected override void OnUpdate()
    {
        if (!Input.BackPressed || panelOut.Active || LoginUIManager.CoversScene)
            return;
        dialogExit.Open();
    }
}
