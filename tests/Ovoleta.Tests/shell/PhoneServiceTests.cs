/*
 * Checks the calls between the app and the phone: permission checks and questions, the way to the
 * settings page, and the call state. The permission tests build a small page, set the simulated
 * phone through PhoneServices.For(host), then read back the answer and the recorded requests. The
 * call state test runs the whole shell instead, because the bridge object has to be there after
 * start-up without the test creating it.
 */
using Engine;
using Engine.Headless;
using Ovoleta.Shell;

namespace Ovoleta.Tests.Shell;

public class PhoneServiceTests
{
    /// <summary>A page with the quit menu and a panel offering the settings page.</summary>
    private static TestHost Page()
    {
        var t = new TestHost(new SceneDefinition[] { new DelegateScene("Page", s =>
        {
            s.Create<Camera>("Main Camera");
            QuitMenuFactory.Add(s);
            s.Create<permissionTools>("Permission Tools").PermissionCanvas = s.Create("Permission Canvas");
        }) });
        t.Step();
        return t;
    }

    /// <summary>
    /// The status is stored under the full Android name while the check takes the short one. CAMERA
    /// is granted on the phone yet gets an empty answer, so the name is judged apart from the
    /// status.
    /// </summary>
    [Theory]
    [InlineData("CAMERA", PermissionStatus.Granted, "")]
    [InlineData("RECORD_AUDIO", PermissionStatus.Granted, "granted")]
    [InlineData("READ_EXTERNAL_STORAGE", PermissionStatus.Denied, "denied")]
    [InlineData("WRITE_EXTERNAL_STORAGE", PermissionStatus.ShouldAsk, "shouldask")]
    public void A_check_answers_for_the_three_short_names_only(string name, PermissionStatus status, string expected)
    {
        using var t = Page();
        PhoneServices.For(t.Host).Permissions.Set("android.permission." + name, status);
        Assert.Equal(expected, BVPermission.checkPermission(t.Host, name));
    }

    /// <summary>
    /// A lost focus normally brings up the resume picture, and the flag on the quit menu suppresses
    /// it. It is set only when the status before was ShouldAsk. The returned value follows the
    /// answer and not the earlier status, so Denied followed by Granted gives true.
    /// </summary>
    [Theory]
    [InlineData(PermissionStatus.ShouldAsk, PermissionStatus.Granted, true, true)]
    [InlineData(PermissionStatus.ShouldAsk, PermissionStatus.Denied, false, true)]
    [InlineData(PermissionStatus.Denied, PermissionStatus.Granted, true, false)]
    [InlineData(PermissionStatus.Granted, PermissionStatus.Granted, true, false)]
    public void Only_a_question_still_to_ask_spares_the_player_the_resume_picture(PermissionStatus before, PermissionStatus answer, bool granted, bool noResume)
    {
        using var t = Page();
        var permissions = PhoneServices.For(t.Host).Permissions;
        permissions.Set("android.permission.RECORD_AUDIO", before);
        permissions.UserAnswer = answer;
        Assert.Equal(granted, BVPermission.askPermission(t.Host, "RECORD_AUDIO"));
        Assert.Equal(noResume, t.Host.Find(quitMenu.ObjectName)!.GetComponent<quitMenu>()!.doNotShowResume);
        // The request is recorded in all four cases, even when the permission was already granted.
        Assert.Equal(new[] { "android.permission.RECORD_AUDIO" }, permissions.Requests);
    }

    [Fact]
    public void An_unknown_permission_is_refused_without_asking()
    {
        using var t = Page();
        Assert.False(BVPermission.askPermission(t.Host, "CAMERA"));
        Assert.Empty(PhoneServices.For(t.Host).Permissions.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_to_the_settings_page_hides_the_panel_whatever_the_phone_does(bool phoneAnswers)
    {
        using var t = Page();
        // With either value the panel must be hidden and no error logged, so hiding cannot depend
        // on the settings page having opened.
        PhoneServices.For(t.Host).Answers = phoneAnswers;
        t.Host.FindObjectOfType<permissionTools>()!.goToSettings();
        Assert.False(t.Host.FindAll("Permission Canvas")[0].activeSelf);
        Assert.Empty(t.Host.Log.Errors);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("2", true)]
    [InlineData("0", false)]
    [InlineData("RINGING", false)]
    public void The_call_state_silences_the_app_in_any_scene_and_only_while_a_call_rings_or_is_on(string state, bool silent)
    {
        using var app = new ShellHost(online: false);
        Assert.True(app.Test.StepUntil(() => app.Scene == "Ovoleta First Page", ShellHost.HubFrames));
        // The pause starts at the opposite of the expected value, so the message must change it in
        // both directions: "1" has to set it and "0" has to clear it.
        app.Host.Audio.pause = !silent;
        // The message is addressed by object name, method name and text, so renaming the object or
        // its method breaks the delivery.
        Assert.True(PhoneServices.For(app.Host).Deliver(BVCallStateBridge.ObjectName, "OnCallStateChange", state));
        Assert.Equal(silent, app.Host.Audio.pause);
        Assert.Single(app.Host.FindObjectsOfType<BVCallStateBridge>());
    }
}
