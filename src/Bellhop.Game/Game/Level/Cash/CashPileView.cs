using System.Numerics;
using Bellhop.Engine.Scene;
using Core.UI;
using Game.Level.Entity;
using Utilities;

namespace Game.Level.Cash;

/// <summary>
/// The stack of bill packs beside a place: one pack per 2 cash, at most <see cref="PacksPerPile"/> shown, laid in
/// layers of 3 columns by 2 rows. It asks for packs to fly in or out when the place's cash changes; the amount
/// itself stays in the model.
/// </summary>
public sealed class CashPileView : BehaviourWithModel<EntityModel>
{
    private const float _dollarsPerPack = 2f;
    private const float _packSizeX = 0.41f;
    private const float _packSizeY = 0.26f;
    private const float _packSizeZ = 0.66f;
    private const int _packsCountX = 3;
    private const int _packsCountZ = 2;

    private readonly List<Vector3> _packPositions = [];
    private readonly List<CashController> _cashes = [];
    private long _cash;

    /// <summary>A new pack must fly to this position on the pile.</summary>
    public event Action<CashPileView, Vector3>? CASH_FLY_TO_PILE;

    /// <summary>The pack at this index of <see cref="Cashes"/> must fly to the player; the handler takes it off the list.</summary>
    public event Action<CashPileView, int>? CASH_FLY_TO_PLAYER;

    /// <summary>The editor's marker of the pile, hidden in play; set by the content builder.</summary>
    public SceneObject? Marker { get; set; }

    /// <summary>Most packs shown at once.</summary>
    public int PacksPerPile { get; set; } = 15;

    /// <summary>The bills lying on, or flying to, the pile, in pack order.</summary>
    public List<CashController> Cashes => _cashes;

    public void UpdatePile(long newCash)
    {
        if (newCash == _cash) return;

        _cash = newCash;
        // Clamped before the conversion: a huge amount must show a full pile, not wrap to a negative count.
        var packs = (int)Math.Clamp(newCash / _dollarsPerPack, 0f, PacksPerPile);
        if (_packPositions.Count < packs) GeneratePackPosition(packs);

        var current = _cashes.Count;
        for (var i = current; i < packs; i++) CASH_FLY_TO_PILE.SafeInvoke(this, _packPositions[i]);
        for (var k = 1; k <= current - packs; k++) CASH_FLY_TO_PLAYER.SafeInvoke(this, current - k);
    }

    /// <summary>Lays out the positions of packs 0 to <paramref name="packs"/> − 1; returns the last one.</summary>
    public Vector3 GeneratePackPosition(int packs)
    {
        _packPositions.Clear();
        var first = FirstPlacePos();
        var position = first;
        const int packsPerLayer = _packsCountX * _packsCountZ;
        for (var i = 0; i < packs; i++)
        {
            var layer = i / packsPerLayer;
            var slot = i % packsPerLayer;
            var row = slot / _packsCountX;
            // Serpentine: the second row runs back from the last column.
            var column = row % 2 == 0 ? slot % _packsCountX : _packsCountX - 1 - slot % _packsCountX;
            position = first + new Vector3(column * _packSizeX, layer * _packSizeY, row * _packSizeZ);
            _packPositions.Add(position);
        }

        return position;
    }

    public Vector3 GetPackPosition(int index) => _packPositions[index];

    /// <summary>The centre of pack 0: the pile's corner, half a pack above the floor.</summary>
    public Vector3 FirstPlacePos() => Transform.Position + new Vector3(-_packSizeX, _packSizeY / 2f, -_packSizeZ / 2f);

    protected override void OnCreated() => Marker?.SetActive(false);

    protected override void OnModelChanged(EntityModel model) => UpdatePile(model.Cash);
}
