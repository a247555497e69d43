/*
 * Holds the stored settings for collisions, trigger overlaps and sub-emitters. The three module
 * switches start off, while the values under them already have their defaults, so switching a
 * module on needs no separate set-up of its lists.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

// The settings of the modules, as the module views read and write them.
public partial class ParticleSystem
{
    // Collision
    [Stored] internal bool collisionEnabled;
    [Stored] internal ParticleCollisionKind collisionCollisionType;
    [Stored] internal ParticleCollisionMode collisionCollisionMode;
    [Stored] internal ParticleCurve collisionDampen = ParticleCurve.Constant(0f).Sampled();
    [Stored] internal ParticleCurve collisionBounce = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve collisionLifetimeLoss;
    [Stored] internal float collisionMinimumKillSpeed;
    [Stored] internal float collisionMaximumKillSpeed = 10000f;
    /// <summary>
    /// -1 has all 32 bits set, so the mask starts with every layer in it; a default LayerMask would
    /// hold 0 and contain none.
    /// </summary>
    [Stored] internal LayerMask collisionCollidesWith = new LayerMask { value = -1 };
    [Stored] internal bool collisionDynamicCollidersEnabled = true;
    [Stored] internal int collisionMaximumCollisionShapes = 256;
    [Stored] internal ParticleCollisionQuality collisionQuality;
    [Stored] internal float collisionVoxelSize = 0.5f;
    [Stored] internal float collisionRadiusScale = 1f;
    [Stored] internal bool collisionSendCollisionMessages;
    [Stored] internal float collisionColliderForce = 0f;
    [Stored] internal bool collisionMultiplyColliderForceByCollisionAngle;
    [Stored] internal bool collisionMultiplyColliderForceByParticleSpeed;
    [Stored] internal bool collisionMultiplyColliderForceByParticleSize;
    /// <summary>
    /// The list itself starts empty, not null, but its element type allows null, so a reader has to
    /// check each entry before using it.
    /// </summary>
    [Stored] internal List<Transform?> collisionPlanes = [];

    // Trigger
    [Stored] internal bool triggerEnabled;
    [Stored] internal ParticleOverlapAction triggerInsideAction = ParticleOverlapAction.Kill;
    [Stored] internal ParticleOverlapAction triggerOutsideAction = ParticleOverlapAction.Ignore;
    /// <summary>
    /// Enter and exit have no initialiser and take the enum member with value 0, so reordering
    /// ParticleOverlapAction would change these defaults but not the two named above.
    /// </summary>
    [Stored] internal ParticleOverlapAction triggerEnterAction;
    [Stored] internal ParticleOverlapAction triggerExitAction;
    [Stored] internal ParticleColliderQueryMode triggerColliderQueryMode;
    [Stored] internal float triggerRadiusScale = 1f;
    [Stored] internal List<Component?> triggerColliders = [];

    // SubEmitters
    [Stored] internal bool subEmittersEnabled;
    [Stored] internal List<SubEmitter> subEmitters = [];
}
