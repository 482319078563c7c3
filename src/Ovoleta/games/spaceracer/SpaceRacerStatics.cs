namespace Ovoleta.Games.Racing.SpaceRacer;

/// <summary>The racer's statics, put back when a host is set up.</summary>
public static class SpaceRacerStatics
{
    public static void Reset()
    {
        GameSpaceRacerManager.instance = null;
        GameSpaceRacerManager.prefsdistance = GameSpaceRacerManager.prefscredits = "";
        SoundManager.soundMan = null;
        UpdateManager.instance = null;
        Corvane.Corvaneer.instance = null;
        PlayerControl.colorFx = new Engine.Color(0, 1, 1, 1);
    }
}
