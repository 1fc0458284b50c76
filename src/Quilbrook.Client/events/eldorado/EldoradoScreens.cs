using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>What the room game's replies change on its screen: the rooms, the room joined and what a dedication won.</summary>
public interface IEldoradoScreen
{
    void Update_Room();

    void Update_RoomList();

    void Update_Dedicate(List<NetRewardData> packages);
}

/// <summary>What the room game's replies change on its scene: the state that it directs next.</summary>
public interface IEldoradoScene
{
    NEldoradoManager.Direct_State Next { get; set; }
}
