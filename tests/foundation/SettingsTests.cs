/*
 * Checks the application's settings, which are shared until their stage is disposed, and the
 * Android signing settings, whose passwords stay in environment variables.
 */
using Newtonsoft.Json;
using Quellstone.AppModules.Core;
using Quellstone.AppModules.Settings.Application;
using BuildAndroidSettings = Quellstone.CI.Settings.AndroidSettings;

namespace Vantorel.Tests;

public class SettingsTests
{
    [Fact]
    public void Settings_are_loaded_once_and_end_with_their_game()
    {
        using (new StageDriver())
        {
            Assert.Null(ApplicationSettings.Instance);
            // Instance was null a moment ago, so a failed lookup is not remembered. The factory
            // makes a new object per call, so getting the same one twice means that the first was
            // kept.
            SettingsResources.Add(() => new ApplicationSettings { Version = "2.0", BuildNumber = 7 });
            Assert.Same(ApplicationSettings.Instance, ApplicationSettings.Instance);
            Assert.Equal("Application", ApplicationSettings.Instance!.NodeName);
        }

        using var next = new StageDriver();
        // Nothing is registered in this stage: constructing the settings makes them the instance.
        var first = new ApplicationSettings { Version = "3.0", BuildNumber = 8 };
        Assert.Same(first, ApplicationSettings.Instance);
    }

    [Fact]
    public void Signing_takes_its_passwords_from_the_environment_and_never_holds_them()
    {
        static void SetPasswords(string? password)
        {
            Environment.SetEnvironmentVariable(BuildAndroidSettings.KeystorePasswordVariable, password);
            Environment.SetEnvironmentVariable(BuildAndroidSettings.KeyaliasPasswordVariable, password);
        }
        var android = new BuildAndroidSettings { KeystoreAlias = "gym" };

        SetPasswords("hush");
        Assert.Equal((true, false), (android.IsSigningValid, new BuildAndroidSettings().IsSigningValid));
        Assert.DoesNotContain(
            "hush",
            JsonConvert.SerializeObject(
                android,
                new JsonSerializerSettings { ReferenceLoopHandling = ReferenceLoopHandling.Ignore }
            )
        );
        // The same object turns invalid, so the passwords are looked up at each check. Null
        // removes the variables, which the whole process shares.
        SetPasswords(null);
        Assert.False(android.IsSigningValid);
    }
}
