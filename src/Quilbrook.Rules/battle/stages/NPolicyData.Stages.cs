using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.User;

// The battle's part of the policy's row: the stage whose clear opens a content.
public partial class NPolicyData
{
    public partial class NLockContentByStage
    {
        [Cell("stage", Refers = typeof(NStageData))]
        public int stage;
    }
}
