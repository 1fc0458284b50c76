using Quilbrook.Battle;

namespace Quilbrook.Data;

/// <summary>The price of continuing an adventure, which only an attempt under way has.</summary>
public static class NConstantsAdventure
{
    extension(NConstants constants)
    {
        public int GetAdventureCost() =>
            NStageInstance.sm_Instance == null ? 0 : (int)NConstantsCS.AdventureDefine.AUTO_CONTINUE_GAME_PRICE;
    }
}
