/*
 * Reads and writes the player's choices in the host's settings store. The getters go to the store,
 * and Awake copies their results into the fields; each setter updates its field and then the
 * store, so the two agree.
 */
namespace BrenvikAirHockey_InApp;

// The stored switches and skins: integers in the settings store, each write saved at once.
public sealed partial class Game
{
    /// <summary>
    /// The enum name is part of the key, as in InApp_Air_Hockey_Sounds, so renaming a member
    /// orphans its stored value. A missing key reads as 1, which is on.
    /// </summary>
    public bool GetSetting(Settings setting) => IntToBool(Host.Settings.GetInt(KeyPrefix + setting, 1));

    public void SetSetting(Settings setting, bool value)
    {
        switch (setting)
        {
            case Settings.Vibrate: isVibrateEnabled = value; break;
            case Settings.Sounds: areSoundsEnabled = value; break;
            case Settings.Particles: areParticlesEnabled = value; break;
        }
        Write(KeyPrefix + setting, BoolToInt(value));
    }

    public TableType GetTableType() => Read(TableTypeKey, TableType.TableOne);

    /// <summary>
    /// The default is the paddle with the player's own number, so PlayerTwo (2) starts with
    /// PaddleTwo.
    /// </summary>
    public PaddleType GetPaddleType(Player player) => Read(PaddleTypeKeyPrefix + player, (PaddleType)(int)player);

    public PuckType GetPuckType() => Read(PuckTypeKey, PuckType.PuckTwo);

    public void SetTableType(TableType type)
    {
        tableType = type;
        Write(TableTypeKey, (int)type);
    }

    public void SetPaddleType(Player player, PaddleType type)
    {
        if (player == Player.PlayerOne) paddleTypePlayer1 = type;
        else paddleTypePlayer2 = type;
        Write(PaddleTypeKeyPrefix + player, (int)type);
    }

    public void SetPuckType(PuckType type)
    {
        puckType = type;
        Write(PuckTypeKey, (int)type);
    }

    /// <summary>A stored skin number outside its enumeration (a hand-edited file) falls back to the default.</summary>
    private T Read<T>(string key, T fallback) where T : struct, Enum
    {
        int stored = Host.Settings.GetInt(key, Convert.ToInt32(fallback, System.Globalization.CultureInfo.InvariantCulture));
        // IsDefined needs the enum's underlying type to match the int passed, so T must stay
        // int-based. A stored 9 for a puck, whose values end at 8, yields the fallback and stays
        // in the store.
        if (Enum.IsDefined(typeof(T), stored)) return (T)Enum.ToObject(typeof(T), stored);
        Log.Warning("Air hockey: stored " + key + " = " + stored + " is no skin; taking " + fallback);
        return fallback;
    }

    private void Write(string key, int value)
    {
        Host.Settings.SetInt(key, value);
        Host.Settings.Save();
    }
}
