/* The entry block's slots, one small function a slot. Slot k's function lies at orvik_slot_entries + 8k and jumps
 * through cell k. A cell starts at the slot's first-call function, which asks the host for the entry's address,
 * keeps it in the cell and jumps on to it: from then on a call through the slot is one indirect jump more than a
 * direct call. Every argument register, integer and vector, and the stack the caller built reach the entry as they
 * were (x86-64 System V). ORVIK_SLOT_COUNT is given by the build. */

#ifndef ORVIK_SLOT_COUNT
#error ORVIK_SLOT_COUNT names the number of slots
#endif

        .bss
        .balign 64
        .globl  orvik_slot_cells
        .hidden orvik_slot_cells
orvik_slot_cells:
        .zero   8 * ORVIK_SLOT_COUNT

        .globl  orvik_slot_resolver
        .hidden orvik_slot_resolver
orvik_slot_resolver:
        .zero   8

        .text
        .balign 64
        .globl  orvik_slot_entries
        .hidden orvik_slot_entries
orvik_slot_entries:
        .set    k, 0
        .rept   ORVIK_SLOT_COUNT
        jmp     *orvik_slot_cells + 8 * k(%rip)
        .balign 8, 0xcc
        .set    k, k + 1
        .endr

/* Slot k's first-call function lies at orvik_slot_firsts + 8k: the address it calls from tells the slot. */
        .balign 64
        .globl  orvik_slot_firsts
        .hidden orvik_slot_firsts
orvik_slot_firsts:
        .rept   ORVIK_SLOT_COUNT
        call    resolve
        .balign 8, 0xcc
        .endr

        .balign 16
resolve:
        pop     %r11
        push    %rbp
        mov     %rsp, %rbp
        sub     $208, %rsp
        mov     %rdi, 0(%rsp)
        mov     %rsi, 8(%rsp)
        mov     %rdx, 16(%rsp)
        mov     %rcx, 24(%rsp)
        mov     %r8, 32(%rsp)
        mov     %r9, 40(%rsp)
        mov     %rax, 48(%rsp)
        mov     %r10, 56(%rsp)
        movaps  %xmm0, 64(%rsp)
        movaps  %xmm1, 80(%rsp)
        movaps  %xmm2, 96(%rsp)
        movaps  %xmm3, 112(%rsp)
        movaps  %xmm4, 128(%rsp)
        movaps  %xmm5, 144(%rsp)
        movaps  %xmm6, 160(%rsp)
        movaps  %xmm7, 176(%rsp)
        /* The call returned behind the 5-byte call of slot k's first-call function. */
        lea     orvik_slot_firsts + 5(%rip), %rax
        sub     %rax, %r11
        shr     $3, %r11
        mov     %r11, 192(%rsp)
        mov     %r11d, %edi
        call    *orvik_slot_resolver(%rip)
        mov     192(%rsp), %rcx
        lea     orvik_slot_cells(%rip), %rdx
        mov     %rax, (%rdx,%rcx,8)
        mov     %rax, %r11
        movaps  176(%rsp), %xmm7
        movaps  160(%rsp), %xmm6
        movaps  144(%rsp), %xmm5
        movaps  128(%rsp), %xmm4
        movaps  112(%rsp), %xmm3
        movaps  96(%rsp), %xmm2
        movaps  80(%rsp), %xmm1
        movaps  64(%rsp), %xmm0
        mov     56(%rsp), %r10
        mov     48(%rsp), %rax
        mov     40(%rsp), %r9
        mov     32(%rsp), %r8
        mov     24(%rsp), %rcx
        mov     16(%rsp), %rdx
        mov     8(%rsp), %rsi
        mov     0(%rsp), %rdi
        leave
        jmp     *%r11

        .section .note.GNU-stack, "", @progbits
