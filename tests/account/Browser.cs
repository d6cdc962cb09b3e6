using OpenQA.Selenium;
using OpenQA.Selenium.Chrome;
using OpenQA.Selenium.Interactions;
using OpenQA.Selenium.Support.UI;
using SkiaSharp;

namespace Tillbrook.Tests.Account;

/// <summary>
/// The system's Chromium, headless, as a player's browser, driven through the system's ChromeDriver. Both come from
/// the system's packages (scripts/packages.sh installs them); nothing is downloaded, the browser's own background
/// traffic is off, and every browser starts on a profile of its own.
/// </summary>
public sealed class Browser : IDisposable
{
    private const string ChromiumSetting = "TILLBROOK_CHROMIUM";
    private const string DriverSetting = "TILLBROOK_CHROMEDRIVER";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string profile = Directory.CreateTempSubdirectory("tillbrook-browser-").FullName;
    private readonly ChromeDriver driver;

    public Browser()
    {
        string chromium = Environment.GetEnvironmentVariable(ChromiumSetting) ?? "/usr/bin/chromium";
        string driverPath = Environment.GetEnvironmentVariable(DriverSetting) ?? "/usr/bin/chromedriver";
        // With the driver named, the automation library looks for no driver or browser of its own; offline, it
        // would fetch none even if it did.
        Environment.SetEnvironmentVariable("SE_OFFLINE", "true");
        var service = ChromeDriverService.CreateDefaultService(
            Path.GetDirectoryName(driverPath)!,
            Path.GetFileName(driverPath)
        );
        service.SuppressInitialDiagnosticInformation = true;
        service.HideCommandPromptWindow = true;
        var options = new ChromeOptions { BinaryLocation = chromium };
        options.AddArguments(
            "--headless",
            "--disable-gpu",
            "--disable-quic",
            "--no-first-run",
            "--disable-background-networking",
            "--disable-component-update",
            "--disable-sync",
            $"--user-data-dir={profile}",
            "--window-size=800,900"
        );
        // Chromium will not start as root inside its sandbox; players are not root, and keep it.
        if (Environment.IsPrivilegedProcess)
            options.AddArgument("--no-sandbox");
        driver = new ChromeDriver(service, options, Patience);
    }

    /// <summary>The text that the page shows; read again if the page changed while it was read.</summary>
    public string Text
    {
        get
        {
            while (true)
            {
                try
                {
                    return driver.FindElement(By.TagName("body")).Text;
                }
                catch (StaleElementReferenceException) { }
            }
        }
    }

    public string Title => driver.Title;

    public void Open(string address) => driver.Navigate().GoToUrl(address);

    public void Reload() => driver.Navigate().Refresh();

    public void Back() => driver.Navigate().Back();

    public bool HasButton(string label) => Buttons(label).Count > 0;

    public void Press(string label) => Button(label).Click();

    public void DoublePress(string label) => new Actions(driver).DoubleClick(Button(label)).Perform();

    /// <summary>Waits until the page shows a text, and fails naming what it shows instead.</summary>
    public void WaitFor(string text)
    {
        try
        {
            new WebDriverWait(driver, Patience).Until(_ => Text.Contains(text, StringComparison.Ordinal));
        }
        catch (WebDriverTimeoutException)
        {
            Assert.Fail($"The page never showed \"{text}\"; it shows: {Text}");
        }
    }

    /// <summary>Saves what the browser shows as a picture, and checks that a page was painted, not a blank.</summary>
    /// <returns>Where the picture was saved.</returns>
    public string Screenshot(string name)
    {
        const int FewestColours = 16;
        var shot = driver.GetScreenshot();
        string folder = Path.Combine(RepositoryFolder(), "artifacts", "screenshots");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, $"payment-page-{name}.png");
        shot.SaveAsFile(path);
        using var picture = SKBitmap.Decode(shot.AsByteArray);
        int colours = picture.Pixels.Distinct().Take(FewestColours).Count();
        Assert.True(colours >= FewestColours, $"The screenshot {path} is almost blank.");
        return path;
    }

    public void Dispose()
    {
        driver.Quit();
        Directory.Delete(profile, recursive: true);
    }

    private IReadOnlyCollection<IWebElement> Buttons(string label) =>
        driver.FindElements(By.XPath($"//button[normalize-space()='{label}']"));

    private IWebElement Button(string label) =>
        Buttons(label).FirstOrDefault() ?? throw new InvalidOperationException($"The page has no button {label}.");

    private static string RepositoryFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "test.sh")))
            folder = folder.Parent;
        return folder?.FullName ?? Path.GetTempPath();
    }
}
