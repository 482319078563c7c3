/*
 * Checks the camera's way between map and board, the limit on repeated sounds, and the music with
 * its stored switch. The tests step a PomzapBoard at sixty frames a second and turn frame counts
 * into seconds. Camera and audio are reached through their static main objects, which exist only
 * once a board has been built. Sounds are counted at the test platform, so only those really
 * played are seen.
 */
using Engine;
using Ovoleta.Games.Pomzap;

namespace Ovoleta.Tests.Games.Pomzap;

/// <summary>The board camera's glide, the sound window and the music with its switch.</summary>
public class CameraAndAudioTests
{
    /// <summary>
    /// On the tall screens the width decides: 9 * 0.37 * 1920 / 1080 = 5.92 and 12 * 0.37 * 960 /
    /// 640 = 6.66. On the wide one the height does: 9 * 0.45 = 4.05.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 1080, 1920, 5.92f)]
    [InlineData(9, 9, 960, 640, 4.05f)]
    [InlineData(12, 12, 640, 960, 6.66f)]
    public void The_board_view_fits_the_board_width_to_the_screen_shape_and_its_height_with_a_margin(int w, int h, int sw, int sh, float size)
    {
        Assert.Equal(size, FieldCamera.TargetSize(w, h, sw, sh), 2);
    }

    [Fact]
    public void The_camera_eases_onto_the_board_in_about_four_fifths_of_a_second_and_back()
    {
        // The scene opens on the map: a board of level 1 for the camera to glide onto.
        using var b = new PomzapBoard(PomzapLevels.Get(1));
        var cam = Camera.Main(b.Host)!;
        var fc = FieldCamera.main!;
        // Puts the camera back to its place over the map, so the whole glide is measured from a
        // known start.
        cam.transform.position = FieldCamera.MenuPosition;
        cam.orthographicSize = fc.defaultFOV;
        b.Host.Time.timeScale = 0;
        fc.ShowField();
        float target = FieldCamera.TargetSize(FieldAssistant.width, FieldAssistant.height, 960, 640);
        var sizes = new List<float>();
        // Stops at the first frame whose size is exactly the target; a glide that only came close
        // would run to 60 frames and fail the range below.
        for (int i = 0; i < 60 && sizes.LastOrDefault() != target; i++)
        {
            b.Step();
            sizes.Add(cam.orthographicSize);
        }
        // Unscaled: a paused game still sees the board come.
        Assert.InRange(sizes.Count / 60f, 0.7f, 0.95f);
        Assert.Equal(target, cam.orthographicSize);
        Assert.Equal(FieldCamera.FieldPosition, cam.transform.position);
        // The change per frame must be smaller at both ends than in the middle. The comparison
        // suits a size that grows, as it does from the map to this board.
        var steps = sizes.Zip(sizes.Skip(1), (a, c) => c - a).ToList();
        Assert.True(steps[0] < steps[steps.Count / 2] && steps[^1] < steps[steps.Count / 2], "the glide does not ease in and out");
        fc.HideField();
        b.Step(60);
        Assert.Equal((fc.defaultFOV, FieldCamera.MenuPosition), (cam.orthographicSize, cam.transform.position));
    }

    [Fact]
    public void The_same_sound_plays_once_in_a_short_window_and_others_do_not_wait()
    {
        using var b = new PomzapBoard();
        b.Step(5);
        int Played(string clip) => b.Test.Platform.Sounds.Count(s => s.clip == clip);
        // Counted first, since the scene may have played these sounds already.
        int hits = Played(PomzapSounds.ChipHit.name), crushes = Played(PomzapSounds.ChipCrush.name);
        for (int i = 0; i < 10; i++) AudioAssistant.Shot("ChipHit");
        AudioAssistant.Shot("ChipCrush");
        // An unknown name is passed over without an exception.
        AudioAssistant.Shot("NoSuchSound");
        Assert.Equal((hits + 1, crushes + 1), (Played(PomzapSounds.ChipHit.name), Played(PomzapSounds.ChipCrush.name)));
        // Four frames, about 0.07 s, are enough for the window to close.
        b.Step(4);
        AudioAssistant.Shot("ChipHit");
        Assert.Equal(hits + 2, Played(PomzapSounds.ChipHit.name));
    }

    [Fact]
    public void The_music_cross_fades_in_a_second_and_its_switch_is_stored_and_fades_it_out_and_in_again()
    {
        // A level played: its session switches the map's music to the board's.
        using var b = new PomzapBoard(PomzapLevels.Get(1), play: true);
        var audio = AudioAssistant.main!;
        b.Step(130);
        Assert.Same(PomzapSounds.FieldMusic, audio.music!.clip);
        Assert.Equal(1f, audio.music.volume);
        audio.MuteButton();
        Assert.Equal(1, b.Host.Settings.GetInt(AudioAssistant.MuteKey));
        // Half of the one-second fade, so the volume is near 0.5; forty frames more take it past
        // the end.
        b.Step(30);
        Assert.InRange(audio.music.volume, 0.4f, 0.6f);
        b.Step(40);
        Assert.False(audio.music.isPlaying);
        Assert.Equal("Field", audio.currentTrack);
        // While the switch is off, a new track is only remembered: nothing sounds until the second
        // press, which then starts the menu music.
        audio.PlayMusic("Menu");
        b.Step(70);
        Assert.False(audio.music.isPlaying);
        audio.MuteButton();
        Assert.Equal(0, b.Host.Settings.GetInt(AudioAssistant.MuteKey));
        b.Step(130);
        Assert.True(audio.music.isPlaying);
        Assert.Same(PomzapSounds.MenuMusic, audio.music.clip);
    }

    [Fact]
    public void A_stored_music_switch_starts_the_scene_silent()
    {
        // Written before the scene starts, so the switch is read at start-up and not set by a
        // press.
        using var b = new PomzapBoard(stored: s => s.SetInt(AudioAssistant.MuteKey, 1));
        b.Step(130);
        Assert.True(AudioAssistant.main!.mute);
        Assert.False(AudioAssistant.main.music!.isPlaying);
    }
}
