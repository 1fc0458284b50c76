using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>Battle units for previews.</summary>
public static class NCardDataUnits
{
    extension(NCardData)
    {
        public static Node? CreatePlayer()
        {
            if (NConstants.sm_Instance?.NPlayerPrefab is { } template)
                return template.Instantiate();

            Log.Info("NConstants.sm_Instance.NPlayerPrefab is null.");
            return null;
        }

        /// <summary>A switched-off unit of the player's team, for working out stats. Hand it to <see cref="ReturnDummyPlayer"/> afterwards.</summary>
        public static NPlayer? GetDummyPlayer()
        {
            if (NCardData.CreatePlayer()?.Get<NPlayer>() is not { } unit)
                return null;

            unit.m_TeamFlag = NTeamFlag.User;
            unit.SetCollider(false);
            unit.Node.Active = false;
            return unit;
        }

        public static void ReturnDummyPlayer(NPlayer? unit) => unit.Live?.Node.Destroy();
    }
}
